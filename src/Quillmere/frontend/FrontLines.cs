namespace Quillmere;

/// <summary>The language lines of the front end's own texts (the intro's story pages have their lines of old).</summary>
public static class FrontLines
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

    /// <summary>Title and text lines of announcement page <paramref name="page"/> (0 to 2).</summary>
    public static (int Title, int Text) Tip(int page) => (FirstTip + 2 * page, FirstTip + 2 * page + 1);

    /// <summary>A binding of a label to a line for a translation pass.</summary>
    public static TlanslationText Bind(Platform.Element label, int line) => new() { text = "front", IDLine = line, UIText = label };
}
