using Quillmere.Platform;

namespace Quillmere;

/// <summary>One upgrade of a tree. Every screen that depends on an upgrade reads its <see cref="Buy"/> flag.</summary>
public class UpgradeData
{
    /// <summary>Bought; never cleared once set.</summary>
    public bool Buy;
    public string Title = "";
    public string Description = "";
    /// <summary>Points required.</summary>
    public int Price;
    /// <summary>The icon; its local position is where the selector goes.</summary>
    public Element? Position;
}

public sealed class VideoUpgradeData : UpgradeData
{
    /// <summary>The icon part greyed once bought.</summary>
    public Graphic? Icon;
    /// <summary>Index of the upgrade to buy first; negative for none.</summary>
    public int Last = -1;
}

public sealed class GameUpgradeData : UpgradeData
{
    /// <summary>The icon parts greyed once bought.</summary>
    public List<Graphic> Icon = new();
    /// <summary>Index of the upgrade to buy first; negative for none.</summary>
    public int Last = -1;
}

public sealed class LiveUpgradeData : UpgradeData
{
    /// <summary>The icon parts greyed once bought.</summary>
    public List<Graphic> Icon = new();
    /// <summary>The icon's labels, greyed once bought.</summary>
    public List<Label> IconText = new();
    /// <summary>Any one of these bought first suffices; empty for none.</summary>
    public List<int> Last = new();
}

/// <summary>The video upgrade tree: one upgrade per video type and a step that unlocks none.</summary>
public sealed partial class UpgradeVideo : UpgradeTree<VideoUpgradeData>
{
    public List<VideoUpgradeData> VideoUpgrade => Entries;
    public override int TreeNumber => 0;
}

/// <summary>The live-stream upgrade tree.</summary>
public sealed partial class UpgradeOther : UpgradeTree<LiveUpgradeData>
{
    public List<LiveUpgradeData> LiveUpgrade => Entries;
    public override int TreeNumber => 1;
}

/// <summary>The game upgrade tree: game categories, block worlds and series slots.</summary>
public sealed partial class UpgradeGame : UpgradeTree<GameUpgradeData>
{
    public List<GameUpgradeData> GameUpgrade => Entries;
    public override int TreeNumber => 2;
}
