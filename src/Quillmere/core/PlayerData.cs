using System.Text.Json;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>Tunable figures of the player status, read from data/player.json at start-up.</summary>
public sealed class PlayerData
{
    /// <summary>Full energy of a day.</summary>
    public float MaxEnergy { get; init; } = 20;

    public static PlayerData Parse(string json) =>
        JsonSerializer.Deserialize<PlayerData>(json) ?? throw new JsonException("data/player.json is empty.");

    public static PlayerData Load(ContentFiles content) => Parse(content.ReadText("data/player.json"));

    /// <summary>Starts the day with full energy on both counts.</summary>
    public void ApplyTo(DownBox status)
    {
        status.MaxEnergy = MaxEnergy;
        status.NowRealyEnergy = MaxEnergy;
        status.NowEnergy = MaxEnergy;
    }
}
