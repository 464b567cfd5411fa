using Quillmere.Platform;
using K = Quillmere.SaveKeys;

namespace Quillmere;

/// <summary>Where a draw fell within its range: the lower, the middle or the upper third.</summary>
public enum RangePlace { Low, Middle, High }

/// <summary>A range a production draws from, both ends as the draw can give them.</summary>
public readonly record struct DrawRange(float Min, float Max)
{
    public RangePlace Place(float value)
    {
        float t = Max > Min ? (value - Min) / (Max - Min) : 0.5f;
        return t < 1f / 3 ? RangePlace.Low : t <= 2f / 3 ? RangePlace.Middle : RangePlace.High;
    }
}

/// <summary>
/// What a production's result was made of, kept when the production screen rolls it: the kind's interest, the
/// channel's size and level, the money rate, and each draw of views, subscribers and money.
/// Views = (interest + <see cref="Boost"/>) × (subscribers × <see cref="Reach"/> + <see cref="Base"/>).
/// </summary>
public sealed record VideoFactors(
    float Interest, float Subscribers, int Level, float Cpm,
    int Base, float Reach, float Boost, int SubsBase, float SubsRate, float MoneyRate, bool Bad)
{
    /// <summary>The ranges of the production's draws, as it asks for them (whole ranges give min to max − 1).</summary>
    public static readonly DrawRange BaseRange = new(5, 13), ReachRange = new(0.4f, 0.8f), BoostRange = new(0.2f, 0.55f),
        SubsBaseRange = new(2, 3), SubsRateRange = new(0.01f, 0.05f), MoneyRateRange = new(0.4f, 0.85f);

    public void Save(ISettingsStore store, int n)
    {
        store.SetFloat(K.StatsVideo(n, "_Interest"), Interest);
        store.SetFloat(K.StatsVideo(n, "_Subscribers"), Subscribers);
        store.SetInt(K.StatsVideo(n, "_Level"), Level);
        store.SetFloat(K.StatsVideo(n, "_Cpm"), Cpm);
        store.SetInt(K.StatsVideo(n, "_Base"), Base);
        store.SetFloat(K.StatsVideo(n, "_Reach"), Reach);
        store.SetFloat(K.StatsVideo(n, "_Boost"), Boost);
        store.SetInt(K.StatsVideo(n, "_SubsBase"), SubsBase);
        store.SetFloat(K.StatsVideo(n, "_SubsRate"), SubsRate);
        store.SetFloat(K.StatsVideo(n, "_MoneyRate"), MoneyRate);
        store.SetInt(K.StatsVideo(n, "_Bad"), Bad ? 1 : 0);
    }

    public static VideoFactors Load(ISettingsStore store, int n) => new(
        store.GetFloat(K.StatsVideo(n, "_Interest")), store.GetFloat(K.StatsVideo(n, "_Subscribers")),
        store.GetInt(K.StatsVideo(n, "_Level")), store.GetFloat(K.StatsVideo(n, "_Cpm")),
        store.GetInt(K.StatsVideo(n, "_Base")), store.GetFloat(K.StatsVideo(n, "_Reach")),
        store.GetFloat(K.StatsVideo(n, "_Boost")), store.GetInt(K.StatsVideo(n, "_SubsBase")),
        store.GetFloat(K.StatsVideo(n, "_SubsRate")), store.GetFloat(K.StatsVideo(n, "_MoneyRate")),
        store.GetInt(K.StatsVideo(n, "_Bad")) != 0);
}
