namespace Quabble.Services;

/// <summary>The seasonal look that remote configuration can dress the game in.</summary>
public enum ThemeType { Default, Halloween, Christmas, LunarNY, Valentine, WomenDay }
