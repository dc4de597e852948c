namespace Quabble.Services;

/// <summary>One property of the player, as analytics takes it.</summary>
public readonly record struct USER_PROPERTIES(USER_PROPERTIES_TYPE user_properties, string value);
