/*
 * Keeps the developers' overlay as one reused instance with a column of validators and a column of
 * debug categories. Both ways in go through Open, which finds or creates the instance and
 * activates it, and OnEnable then rebuilds the columns. The close button only deactivates the
 * node, so the same instance comes back at the next opening.
 */
using Quabble.UI;

namespace Vexa;

/// <summary>The overlay. Each time it opens it finds every validator and debug category anew, so neither needs registering.</summary>
[Template(TemplatePath)]
public sealed class CanvasSdkDebugger : Component
{
    private const string TemplatePath = "CanvasSdkDebugger";

    /// <summary>
    /// May still point to a destroyed overlay, so Open tests it with Alive before using it again.
    /// </summary>
    private static CanvasSdkDebugger? _instance;

    private readonly Column validationGrid = OverlayKit.Section(spacing: 0);
    private readonly Column categoryGrid = Ui.Column(OverlayKit.Gap);
    private readonly DialogStringInfo dialogStringInfo = new();

    public static void ShowVisualizer() => Open();

    /// <summary>
    /// The order matters: OnEnable hides the dialog, so the overlay must be active before the text
    /// is shown.
    /// </summary>
    public static void ShowStringInfo(string title, string content) => Open()?.dialogStringInfo.Show(title, content);

    public static void TestShowStringInfo() => ShowStringInfo("Test Title", "This is a test content for the string info dialog.");

    /// <summary>
    /// The dialog is drawn two above the page, which leaves the place between them to the ad unit
    /// panel.
    /// </summary>
    protected override void Build() => Node.With(new Canvas(DrawOrders.SdkOverlay)).Holding(
        OverlayKit.Page(
            OverlayKit.Heading("SDK Debugger"),
            () => Node.SetActive(false),
            Ui.Scroll(OverlayKit.Gap, validationGrid, categoryGrid)),
        dialogStringInfo.DrawnAt(DrawOrders.SdkOverlay + 2).Hidden());

    protected override void OnEnable()
    {
        // The instance is reused, so a dialog left open would otherwise come back with its old
        // text.
        dialogStringInfo.SetActive(false);
        OverlayKit.Empty(validationGrid);
        foreach (var validator in InterfaceInheritorFinder.CreateInstancesOfAllInheritors<IValidator>())
            validationGrid.Node.Add(new ValidatorElement()).Set(validator);

        OverlayKit.Empty(categoryGrid);
        foreach (var category in InterfaceInheritorFinder.CreateInstancesOfAllInheritors<IDebuggerCategory>())
            AddCategory(category);
    }

    private static CanvasSdkDebugger? Open()
    {
        _instance = _instance.Alive() ?? CreateInstance();
        _instance?.SetActive(true);
        return _instance;
    }

    private static CanvasSdkDebugger? CreateInstance()
    {
        var template = Templates.Find<CanvasSdkDebugger>(TemplatePath);
        if (template is null)
            Log.Error($"The template {TemplatePath} was not found in the resources.");
        return template?.Instantiate();
    }

    private void AddCategory(IDebuggerCategory category)
    {
        // A category's getters run inside Set and may throw. Catching here, one category at a
        // time, lets the rest still be drawn.
        try
        {
            categoryGrid.Node.Add(new DebuggerCategoryGroup()).Set(category);
        }
        catch (Exception error)
        {
            Log.Warning($"Failed to create category element for {category.Name}: {error.Message}");
        }
    }
}
