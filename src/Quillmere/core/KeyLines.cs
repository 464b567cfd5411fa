namespace Quillmere;

/// <summary>The language lines of the keyboard's own texts: the quit question.</summary>
public static class KeyLines
{
    public const int QuitTitle = 1324, QuitMessageGame = 1325, QuitMessageMenu = 1326, QuitConfirm = 1327, QuitCancel = 1328;
}
