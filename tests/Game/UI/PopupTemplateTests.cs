using System.Reflection;

namespace Quabble.Tests;

public sealed class PopupTemplateTests
{
    private static readonly string[] Folders = ["UI/Popups2", "UI/Popups"];

    /// <summary>A popup is made from the template at its own name on first use, so a path that names another fails on a tap.</summary>
    [GameFact]
    public void EveryPopupOpensFromItsTemplateAndEveryTemplatePathNamesAPopup()
    {
        // Past the first chapter, which has no map pack to offer.
        PersistentData.SetLevelUp(ChapterConfigs.Instance.milestones[0] + 1);
        // The cheat panel opens for testers only.
        Settings.Override(TesterFlag.Key, true);
        Driver.Boot();
        // The weekend chain shows only while a sale runs.
        EndlessSaleManager.Instance!.NewElSale();
        var popups = typeof(Popup).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Popup)) && InstanceOf(type) is not null)
            .ToDictionary(type => type.Name);
        var paths = Folders.SelectMany(Templates.List).ToList();

        var pathsOfNoPopup = paths.Where(path => !popups.ContainsKey(Path.GetFileName(path))).ToList();
        var popupsWithoutPath = popups.Keys.Where(name => !paths.Any(path => Path.GetFileName(path) == name)).ToList();
        Assert.Empty(pathsOfNoPopup);
        Assert.Empty(popupsWithoutPath);
        foreach (var type in popups.Values)
        {
            var popup = (PanelUI)InstanceOf(type)!.GetValue(null)!;
            popup.SShow();
            Assert.True(popup.IsShow && popup.panelGroup.ActiveInHierarchy, $"{type.Name} did not open.");
            Driver.Wait(0.5f);
            popup.HHide();
            Driver.Wait(0.5f);
            Assert.Empty(Logged.TakeExceptions());
        }
    }

    /// <summary>The way in of a popup made from a template: the first instance property, up its bases, that gives this very type.</summary>
    private static PropertyInfo? InstanceOf(Type type)
    {
        for (var step = type; step is not null && !type.IsAbstract; step = step.BaseType)
        {
            // Those of the scene are placed there, and made from no template.
            if (step.IsGenericType && step.GetGenericTypeDefinition() == typeof(PopupUI<>))
                return null;

            const BindingFlags Statics = BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly;
            if (step.GetProperty(nameof(PopupSetting.gInstance), Statics) is { } instance)
                return instance.PropertyType == type ? instance : null;
        }

        return null;
    }
}
