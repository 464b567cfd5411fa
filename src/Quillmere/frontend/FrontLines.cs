namespace Quillmere;

/// <summary>The language lines of the front end's own texts (the intro's story pages have their lines of old).</summary>
public static class FrontLines
{
    public const int TapToStart = Lines.Front.TapToStart, NewGame = Lines.Front.NewGame, LoadGame = Lines.Front.LoadGame, Language = Lines.Front.Language, Graphics = Lines.Front.Graphics, About = Lines.Front.About;
    public const int Loading = Lines.Front.Loading, Tagline = Lines.Front.Tagline, ChooseLanguage = Lines.Front.ChooseLanguage;
    public const int QualityTitle = Lines.Front.QualityTitle, QualityHigh = Lines.Front.QualityHigh, QualityMedium = Lines.Front.QualityMedium, QualityLow = Lines.Front.QualityLow, QualityNote = Lines.Front.QualityNote;
    public const int FrameCounter = Lines.Front.FrameCounter, On = Lines.Front.On, Off = Lines.Front.Off;
    public const int AboutText = Lines.Front.AboutText, AuthorPage = Lines.Front.AuthorPage, Website = Lines.Front.Website;
    public const int SignUp = Lines.Front.SignUp, Nickname = Lines.Front.Nickname, ChooseAvatar = Lines.Front.ChooseAvatar, Gender = Lines.Front.Gender, Woman = Lines.Front.Woman, Man = Lines.Front.Man;
    public const int CreateChannel = Lines.Front.CreateChannel, TapToRead = Lines.Front.TapToRead, GoesLive = Lines.Front.GoesLive;
    public const int OverwriteTitle = Lines.Front.OverwriteTitle, OverwriteMessage = Lines.Front.OverwriteMessage, OverwriteConfirm = Lines.Front.OverwriteConfirm, OverwriteCancel = Lines.Front.OverwriteCancel;
    public const int NewsTitle = Lines.Front.NewsTitle, FirstTip = Lines.Front.FirstTip, More = Lines.Front.More, ChannelWaiting = Lines.Front.ChannelWaiting;
    public const int Polish = Lines.Front.Polish, English = Lines.Front.English;

    /// <summary>Title and text lines of announcement page <paramref name="page"/> (0 to 2).</summary>
    public static (int Title, int Text) Tip(int page) => (FirstTip + 2 * page, FirstTip + 2 * page + 1);

    /// <summary>A binding of a label to a line for a translation pass.</summary>
    public static TlanslationText Bind(Platform.Element label, int line) => new() { text = "front", IDLine = line, UIText = label };
}
