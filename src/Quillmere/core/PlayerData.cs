using System.Text.Json;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>Tunable figures of the player status, read from data/player.json at start-up.</summary>
public sealed class PlayerData
{
    /// <summary>Full energy of a day.</summary>
    public float MaxEnergy { get; init; } = 20;

    public const string DataFile = "data/player.json";

    public static PlayerData Parse(string json) => ContentJson.Parse<PlayerData>(json, DataFile);

    public static PlayerData Load(ContentFiles content) => Parse(content.ReadText(DataFile));

    /// <summary>Starts the day with full energy on both counts.</summary>
    public void ApplyTo(DownBox status)
    {
        status.MaxEnergy = MaxEnergy;
        status.NowRealyEnergy = MaxEnergy;
        status.NowEnergy = MaxEnergy;
    }
}
