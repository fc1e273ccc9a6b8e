namespace Module.Ui;

/// <summary>
/// One screen of the <see cref="ViewsStorage"/>: the key its screen answers as <see cref="AnimatedScreen.ScreenKey"/>
/// and the name of the object template that builds it. The key is kept beside the template so that finding a
/// screen never has to build one; a built screen whose key differs is refused.
/// </summary>
public sealed class ScreenTemplate
{
    public string screenKey = "";
    public string template = "";
}
