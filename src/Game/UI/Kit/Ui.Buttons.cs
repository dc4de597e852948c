namespace Quabble.UI;

// Every button is a throttled QButton with a click sound, and a face that sinks. Its name is how tests and the driver find it.
public static partial class Ui
{
    public const float ButtonWidth = 600;
    public const float ButtonHeight = 140;
    public const float SmallButtonWidth = 320;
    public const float SmallButtonHeight = 112;
    public const float IconButtonSize = 132;

    private const float ButtonPadding = 36;
    private const float ButtonFaceLift = 7;

    /// <summary>A glossy button with a localized caption, named after its key.</summary>
    public static QButton Button(string key, Color color, Action? onClick, float width = ButtonWidth, float height = ButtonHeight) =>
        Button(key, color, onClick, width, height, Caption(key, color, width - 2 * ButtonPadding));

    /// <summary>A glossy button with a row of content, such as a caption, a coin and a price.</summary>
    public static QButton Button(string name, Color color, Action? onClick, float width, float height, params IEnumerable<INode> content) =>
        Clicking(new QButton(), onClick, ButtonFace(color, content)).Named(name).Sized(width, height);

    public static QButton SmallButton(string key, Color color, Action? onClick) =>
        Button(key, color, onClick, SmallButtonWidth, SmallButtonHeight);

    /// <summary>A small square button with a white glyph, named after the icon.</summary>
    public static QButton IconButton(string icon, Color color, Action? onClick, float size = IconButtonSize) =>
        Button(icon, color, onClick, size, size, Icon(icon, size * 0.62f));

    public static QButton CloseButton(Action? onClick) =>
        Tappable("Close", onClick,
            Box(116, 116, Icon("close", 66).At(0, ButtonFaceLift)).On(PlateStyle.Glossy(Palette.Danger, PlateStyle.Round)));

    /// <summary>A quiet way out: text on a dark pill, for use on a dimmer.</summary>
    public static QButton Link(string key, Action? onClick) =>
        Tappable(key, onClick, Box(ButtonWidth, 110, Text(key, TextStyles.Link).Stretched(Insets.Symmetric(ButtonPadding, 10)))
            .On(PlateStyle.Flat(Palette.Ink, PlateStyle.Round)));

    /// <summary>Makes a button of anything that has a size.</summary>
    public static QButton Tappable(string name, Action? onClick, INode face) =>
        Clicking(new QButton(), onClick, face).Named(name).Sized(face.Node.Width, face.Node.Height);

    /// <summary>The text on a button of the given colour.</summary>
    public static QLocalizedLabel Caption(string key, Color color, float maxWidth) =>
        Text(key, TextStyles.Heading.On(color)).Within(maxWidth);

    /// <summary>A glossy plate that fills its parent, with a row of content on it.</summary>
    public static Node ButtonFace(Color color, params IEnumerable<INode> content) =>
        Layer("Plate", Row(14, content).At(0, ButtonFaceLift)).On(PlateStyle.Glossy(color));

    /// <summary>Gives any kind of button its face, its press and its sound. A subclass calls it on itself when it builds.</summary>
    public static T Pressable<T>(this T button, params IEnumerable<INode> face) where T : Component
    {
        var sinking = button.Node.Add(Layer("Face", face));
        return button.With(new ButtonPress(sinking), new QButtonFeedback());
    }

    /// <summary>A tab that lights up in a colour while it is the active one, and if it can be locked, shows a padlock while it is.</summary>
    public static UIButtonTab Tab(string key, float width, Color? color = null, float height = 110, bool lockable = false)
    {
        var lit = Layer("Active").On(PlateStyle.Glossy(color ?? Palette.Reward, 34)).Hidden();
        var caption = Text(key, TextStyles.Body).Within(width - 40).At(0, ButtonFaceLift);
        var padlock = lockable ? Layer("Locked", Icon("lock", height * 0.6f).At(Anchor.Right, -20, ButtonFaceLift))
            .On(PlateStyle.Flat(Palette.Ink.WithAlpha(0.45f), 34)).Hidden() : null;
        return new UIButtonTab { activeButton = lit, lockButton = padlock }.Named(key).Sized(width, height)
            .On(PlateStyle.Raised(Palette.Night, 34)).Holding([lit, caption, .. padlock is null ? [] : (INode[])[padlock]]);
    }

    /// <summary>Drains the colour from every plate and picture of something that cannot be used just now.</summary>
    public static void SetGreyscale(this INode target, bool grey)
    {
        target.Node.GetAllInChildren<Plate>(includeInactive: true).ForEach(plate => plate.Greyscale = grey);
        target.Node.GetAllInChildren<Image>(includeInactive: true).ForEach(image => image.Greyscale = grey);
    }

    private static QButton Clicking(QButton button, Action? onClick, INode face)
    {
        button.onClick += onClick;
        return button.Pressable(face);
    }
}
