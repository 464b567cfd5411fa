using Quillmere.Platform;

namespace Quillmere;

/// <summary>One upgrade of a tree. Every screen that depends on an upgrade reads its <see cref="Buy"/> flag.</summary>
public class UpgradeData
{
    /// <summary>Bought; never cleared once set.</summary>
    public bool Buy;
    public string Title = "";
    public string Description = "";
    public int Price;
    /// <summary>The icon; its local position is where the selector goes.</summary>
    public Element? Position;
}

public sealed class VideoUpgradeData : UpgradeData
{
    public Graphic? Icon;
    /// <summary>Index of the upgrade to buy first; negative for none.</summary>
    public int Last = -1;
}

public sealed class GameUpgradeData : UpgradeData
{
    public List<Graphic> Icon = new();
    public int Last = -1;
}

public sealed class LiveUpgradeData : UpgradeData
{
    public List<Graphic> Icon = new();
    public List<Element> IconText = new();
    /// <summary>Any one of these bought first suffices; empty for none.</summary>
    public List<int> Last = new();
}

/// <summary>The video upgrade tree: one upgrade per video type and a few more.</summary>
public sealed partial class UpgradeVideo : Behaviour
{
    public List<VideoUpgradeData> VideoUpgrade = new();
}

/// <summary>The game upgrade tree: game categories and series slots.</summary>
public sealed partial class UpgradeGame : Behaviour
{
    public List<GameUpgradeData> GameUpgrade = new();
}

/// <summary>The live-stream upgrade tree.</summary>
public sealed partial class UpgradeOther : Behaviour
{
    public List<LiveUpgradeData> LiveUpgrade = new();
}
