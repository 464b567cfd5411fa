using Quillmere.Platform;

namespace Quillmere;

/// <summary>Something new the player bought, unlocked or reached, on the day it happened.</summary>
public readonly record struct NewThing(int Day, string Kind, string What);

/// <summary>
/// The log of new things of this session: every feature that gives the player something new to buy, unlock or reach
/// reports it here (an upgrade, a game, a tier of equipment, a practice level, a goal, a milestone, a release).
/// It is kept in memory only; the season simulator reads it to judge how often something new comes.
/// </summary>
public sealed class NewThings : Behaviour
{
    public Bed? Bed;
    public readonly List<NewThing> Log = new();

    /// <summary>Notes a new thing of kind <paramref name="kind"/> (a short word: "equipment", "goal"…) today.</summary>
    public void Report(string kind, string what) => Log.Add(new NewThing(Bed?.day ?? 0, kind, what));
}
