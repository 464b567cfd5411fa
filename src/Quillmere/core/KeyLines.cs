namespace Quillmere;

/// <summary>The language lines of the keyboard's own texts: the quit question.</summary>
public static class KeyLines
{
    public const int QuitTitle = Lines.Keys.QuitTitle, QuitMessageGame = Lines.Keys.QuitMessageGame, QuitMessageMenu = Lines.Keys.QuitMessageMenu, QuitConfirm = Lines.Keys.QuitConfirm, QuitCancel = Lines.Keys.QuitCancel;
}
