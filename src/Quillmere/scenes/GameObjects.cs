namespace Quillmere.Scenes;

/// <summary>
/// The game scene's objects, filled once in creation order. Each subsystem's part of the record sits in that
/// subsystem's wiring file beside the code that wires it.
/// </summary>
public sealed partial class GameObjects
{
    /// <summary>Every object created by the scene, in creation order, for checks that walk them all.</summary>
    public IEnumerable<object> All() =>
        GetType().GetFields().Select(f => f.GetValue(this)).SelectMany(v => v switch
        {
            Platform.Behaviour b => new object[] { b },
            IEnumerable<Platform.Behaviour?> list => list.Where(x => x != null).Cast<object>(),
            _ => Array.Empty<object>(),
        }).Distinct();
}
