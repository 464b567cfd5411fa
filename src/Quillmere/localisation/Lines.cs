namespace Quillmere;

/// <summary>
/// The one list of the language lines of our own screens (line 1153 on), block by block. Each block owns a range of
/// lines; the lines it fills are listed with it, so the language tests read this list instead of a copy, and a new
/// screen takes its lines from a free block here and names them in content/lang/README.md. <see cref="Design"/> names
/// the few lines of the design's table below them that several screens read.
/// </summary>
public static partial class Lines
{
    /// <summary>A block of our own lines: the range it owns and the ranges that hold text (both ends included).</summary>
    public sealed record Block(string Name, int First, int Last, params (int First, int Last)[] Filled);

    /// <summary>Every block of our own lines, in line order.</summary>
    public static readonly Block[] Blocks =
    {
        new("home and profile labels", Home.First, 1159, (1153, 1159)),
        new("typed-title shows and series", TypedTitle.Hint, 1179, (1160, 1173)),
        new("games", Games.Title, 1219, (1180, 1191)),
        new("profile and statistics", 1220, 1279, (1220, 1221), (1224, 1234), (1236, 1273)),
        new("front end", Front.TapToStart, 1323, (1280, 1323)),
        new("the back key's quit question", Keys.QuitTitle, 1339, (1324, 1328)),
        new("store and save messages", Save.Title, 1359, (1340, 1358)),
        new("live chooser, live screens and the live studio", Live.TitleHint, 1399, (1360, 1384)),
        new("the live audience upgrades' gain in viewers", LiveAudience, LiveAudience, (1400, 1400)),
        new("accessibility settings and the colour-safe words", Access.TextSize, 1420, (1401, 1405)),
        new("the first ten minutes", FirstMinutes.CardHint, 1479, (1440, 1450)),
        new("texts once fixed in code", Own.Seconds, 1519, (1481, 1502)),
        new("the controller's hints and the unopened link", Controller.Choose, 1559, (1520, 1527)),
        new("the review screen and the new game release", Reviews.Hint, 1599, (1560, 1568), (1575, 1576)),
        new("the goals and the awards", Goals.First, 1649, (1600, 1640)),
        new("the studio window", Studio.Title, 1699, (1650, 1668)),
        new("texts the data files once held (upgrades, format screens, tags)", DataTexts, 1759, (1700, 1753)),
        new("texts once written in code in both languages", Code.Effects, 1799, (1760, 1788)),
    };

    /// <summary>
    /// Lines of the design's table (1 to 1152) that more than one screen reads. A tree's upgrade i is titled by its
    /// first title line + i, and a video or live kind is named after the upgrade that unlocks it.
    /// </summary>
    public static class Design
    {
        public const int VideoUpgradeTitle = 71, GameUpgradeTitle = 91, LiveUpgradeTitle = 316;
        /// <summary>The "interest" label of a kind's header and of a game's next-episode card.</summary>
        public const int Interest = 153;
    }

    /// <summary>The home screen's four controls (from <see cref="First"/>) and channel line, the profile's title and tabs.</summary>
    public static class Home
    {
        public const int First = 1153, ProfileTitle = 1155, Channel = 1157, VideosTab = 1158, NotificationsTab = 1159;
    }

    /// <summary>The typed-title screen: hint, caption of the default title, field label, placeholder, note.</summary>
    public static class TypedTitle
    {
        public const int Hint = 1160, Proposed = 1161, Field = 1162, Placeholder = 1163, Note = 1164;
    }

    /// <summary>The series screen's own labels and its delete question.</summary>
    public static class Series
    {
        public const int Hint = 1165, NewSeries = 1166, Name = 1167, Add = 1168, Cancel = 1169,
            DeleteTitle = 1170, DeleteNote = 1171, Delete = 1172, PickFirst = 1173;
    }

    /// <summary>The game catalogue, the slot chooser and the slot window.</summary>
    public static class Games
    {
        public const int Title = 1180, Chooser = 1181, Buy = 1182, Record = 1183, Blocked = 1184, Finished = 1185,
            SlotTitle = 1186, SlotWord = 1187, Next = 1188, Last = 1189, Choose = 1190, Money = 1191;
    }

    /// <summary>The profile's personalisation and statistics menus: their tabs, and the first and the number of each menu's words.</summary>
    public static class Profile
    {
        public const int PersonalisationTab = 1220, StatisticsTab = 1221;
        public const int FirstPersonalisation = 1224, PersonalisationCount = 11, FirstStatistics = 1236, StatisticsCount = 38;
    }

    /// <summary>The front end's own texts (the intro's story pages have their lines of old).</summary>
    public static class Front
    {
        public const int TapToStart = 1280, NewGame = 1281, LoadGame = 1282, Language = 1283, Graphics = 1284, About = 1285;
        public const int Loading = 1286, Tagline = 1287, ChooseLanguage = 1288;
        public const int QualityTitle = 1289, QualityHigh = 1290, QualityMedium = 1291, QualityLow = 1292, QualityNote = 1293;
        public const int FrameCounter = 1294, On = 1295, Off = 1296;
        public const int AboutText = 1297, AuthorPage = 1298, Website = 1299;
        public const int SignUp = 1300, Nickname = 1301, ChooseAvatar = 1302, Gender = 1303, Woman = 1304, Man = 1305;
        public const int CreateChannel = 1306, TapToRead = 1307, GoesLive = 1308;
        public const int OverwriteTitle = 1309, OverwriteMessage = 1310, OverwriteConfirm = 1311, OverwriteCancel = 1312;
        public const int NewsTitle = 1313, FirstTip = 1314, More = 1320, ChannelWaiting = 1321;
        public const int Polish = 1322, English = 1323;
    }

    public static class Keys
    {
        public const int QuitTitle = 1324, QuitMessageGame = 1325, QuitMessageMenu = 1326, QuitConfirm = 1327, QuitCancel = 1328;
    }

    /// <summary>Failed and done saves, the quit question, the backup offer (also for a missing store).</summary>
    public static class Save
    {
        public const int Title = 1340, DiskFull = 1341, Locked = 1342, NotWritable = 1343, Failed = 1344,
            SavedTitle = 1345, Saved = 1346;
        public const int QuitTitle = 1347, QuitMessage = 1348, Quit = 1349, Stay = 1350;
        public const int RescueTitle = 1351, RescueMessage = 1352, Backup = 1353, Restore = 1354;
        /// <summary>The title and message for a store missing or empty beside a backup, and the backup's line when no file is there to keep.</summary>
        public const int MissingTitle = 1356, MissingMessage = 1357, BackupOnly = 1358;
    }

    public static class Live
    {
        public const int TitleHint = 1360, GoLive = 1361, GameHint = 1362, Viewers = 1363, Earned = 1364, LiveBadge = 1365,
            Chat = 1366, WriteHint = 1367, Send = 1368, TypingLocked = 1369, ChatLocked = 1370, Donation = 1371,
            StreamOver = 1372, PeakViewers = 1373, NewSubscribers = 1374, StreamMoney = 1375, StreamDonations = 1376,
            Likes = 1377, Close = 1378, TimeLeft = 1379, NoGames = 1380, TypeOwn = 1381, ChooserNote = 1382,
            GameLocked = 1383, GameNotOwned = 1384;
    }

    public const int LiveAudience = 1400;

    /// <summary>The first line of the texts the data files name by line id (upgrades.json, formats.json, tags.json).</summary>
    public const int DataTexts = 1700;

    public static class Access
    {
        public const int TextSize = 1401, ColourSafe = 1402, ReducedMotion = 1403, Bought = 1404, Missing = 1405;
    }

    /// <summary>The upgrade card, the first-day guide, the story's Skip and the sign-up's notes.</summary>
    public static class FirstMinutes
    {
        /// <summary>The card: the hint over an empty card, the points still needed, the upgrade to buy first.</summary>
        public const int CardHint = 1440, PointsShort = 1441, BuyFirst = 1442;
        /// <summary>The guide: the record window's hint (#1 the first upgrade), the level-up's title and its description.</summary>
        public const int RecordHint = 1443, LevelUpTitle = 1444, LevelUp = 1445;
        /// <summary>The story's Skip; what the sign-up form lacks (a nickname, an avatar, a gender); the nickname's cut.</summary>
        public const int Skip = 1446, NeedNickname = 1447, NeedAvatar = 1448, NeedGender = 1449, NicknameCut = 1450;
    }

    /// <summary>Texts the game once fixed in code, in both languages.</summary>
    public static class Own
    {
        public const int Seconds = 1481, SplashCountdown = 1482, LockedSlot = 1483;
        public const int GreetingTitle = 1484, GreetingMessage = 1485, GreetingThanks = 1486;
        public const int WelcomeTitle = 1487, WelcomeDescription = 1488;
        /// <summary>"subscriber" in its three forms: one, few (Polish 2-4, 22-24 …), many.</summary>
        public const int Subscriber = 1489;
        public const int EnergyShort = 1492;
        public const int LackOfFundsTitle = 1493, LackOfFundsText = 1494;
        /// <summary>The question before a picture is bought: title, message (%1 price, %2 money), confirm, cancel.</summary>
        public const int BuyPictureTitle = 1495, BuyPictureMessage = 1496, BuyPictureConfirm = 1497, BuyPictureCancel = 1498;
        public const int SoundOff = 1499, SoundOn = 1500, NoSavedGame = 1501;
        /// <summary>The first word of a live game stream's title, before the episode title's first word.</summary>
        public const int LiveTitle = 1502;
    }

    /// <summary>The controller's four hints in strip order, then the unopened link's window.</summary>
    public static class Controller
    {
        public const int Choose = 1520, Back = 1521, Page = 1522, Scroll = 1523;
        public const int LinkTitle = 1524, LinkMessage = 1525, LinkCopy = 1526, LinkClose = 1527;
    }

    /// <summary>
    /// The review screen: hint, title caption, title stem, price (%1), new, more viewers (%1 percent), usual audience,
    /// and the refusal's title and text; then a new game's announcement: its title, and its text (%1 the game, %2 its
    /// list's name, %3 its price).
    /// </summary>
    public static class Reviews
    {
        public const int Hint = 1560, Caption = 1561, Stem = 1562, Price = 1563, New = 1564, More = 1565,
            Usual = 1566, NothingTitle = 1567, NothingText = 1568;
        public const int ReleaseTitle = 1575, ReleaseText = 1576;
    }

    /// <summary>The goals and awards read <see cref="Count"/> lines from <see cref="First"/> in their own order.</summary>
    public static class Goals
    {
        public const int First = 1600, Count = 50;
    }

    /// <summary>
    /// The studio window: the title, the five items from <see cref="FirstItem"/>, the five factors they raise from
    /// <see cref="FirstFactor"/>, then the tier and practice words, the points unit, the highest tier, the two notes
    /// under the rows and the column heads.
    /// </summary>
    public static class Studio
    {
        public const int Title = 1650, FirstItem = 1651, FirstFactor = 1656, Tier = 1661, Practice = 1662,
            PointsUnit = 1663, TopTier = 1664, PracticeShut = 1665, Points = 1666, EquipmentHead = 1667, PracticeHead = 1668;
    }

    /// <summary>Texts the screens once wrote in code in both languages: the sound settings, the comments' and the
    /// notifications' headings, two questions, the studio's captions and the video list's heading.</summary>
    public static class Code
    {
        public const int Effects = 1760, Music = 1761, Sound = 1762, Muted = 1763, Unmuted = 1764, Comments = 1765;
        public const int LastEpisodeTitle = 1766, LastEpisodeMessage = 1767, LastEpisodeRecord = 1768;
        public const int LastEpisodeCancel = 1769, ClearListTitle = 1770, ClearListMessage = 1771;
        public const int ClearListConfirm = 1772, ClearListCancel = 1773, Notifications = 1774, NoNotifications = 1775;
        public const int StudioViews = 1776, StudioEarned = 1777, StudioComments = 1778, StudioLikes = 1779;
        public const int StudioDone = 1780, YourVideos = 1781, NoVideos = 1782;
        /// <summary>The greeting of a player coming back: title and message (data/notifications.json names them).</summary>
        public const int GreetingTitle = 1783, GreetingMessage = 1784;
        /// <summary>The decimal mark of a number with a fraction (the studio's gains): a comma in Polish, a point in English.</summary>
        public const int DecimalMark = 1785;
        /// <summary>A history row's own title and text, shown by an entry without texts of its kind.</summary>
        public const int HistoryRowTitle = 1786, HistoryRowText = 1787;
        /// <summary>The production studio's window title.</summary>
        public const int StudioTitle = 1788;
    }
}
