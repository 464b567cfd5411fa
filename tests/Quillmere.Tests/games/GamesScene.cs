using Quillmere.Platform;

namespace Quillmere.Tests.Games;

/// <summary>The real game scene with short names for what the game tests use, and the steps a player takes to the catalogue.</summary>
internal sealed class GamesScene
{
    public const string List = "ListGame/Root/Panel/Content";
    public const string Scroll = List + "/Scroll View";

    public readonly GameFixture Game;
    public Headless H => Game.H;
    public ListGame Catalogue => Game.O.ListGame;
    public RecordGameWindow Slots => Game.O.RecordGameWindow;
    public DownBox DownBox => Game.O.DownBox;
    public Notification Notification => Game.O.Notification;

    public GamesScene(int language = 1, IRandom? random = null, ISettingsStore? store = null)
    {
        Game = new GameFixture(language, store, random);
        // The greeting pop-up goes first, so refusals queue up in the order they are posted.
        H.StepUntil(() => !Notification.animWindowOn && !Notification.animWindowOff && Notification.NotificationList.Count == 0, 2000);
    }

    public ScriptedRandom Random => Game.Scripted;

    /// <summary>Marks game upgrades bought, as the upgrade window would.</summary>
    public GamesScene Buy(params int[] upgrades)
    {
        foreach (int u in upgrades) Game.O.UpgradeGame.GameUpgrade[u].Buy = true;
        return this;
    }

    public GamesScene OpenCatalogue()
    {
        Catalogue.OpenButton();
        H.StepUntil(() => Catalogue.Window.IsFullyOpen, 600);
        return this;
    }

    public GamesScene Select(ListGamePositins game)
    {
        H.Tap(game.Objec!);
        return this;
    }

    public GamesScene OpenChooser()
    {
        Catalogue.OpenSlot();
        H.StepUntil(() => Catalogue.etap_AnimSlotOn == 4, 600);
        return this;
    }

    /// <summary>The descriptions of the pop-ups queued since <paramref name="from"/>, oldest first.</summary>
    public List<string> PostedSince(int from) => Notification.NotificationList.Skip(from).Select(n => n.Des).ToList();

    public string Des(int index) => Notification.DesList[index];

    public Quillmere.Platform.Engine Engine() => Game.Engine;

    public static ListGamePositins Game_(string title, int price) => new() { Title = title, Price = price };
}
