/*
 * Carries a skin purchase to analytics.
 */
namespace Quabble.Services;

/// <summary>A skin unlocked in the skin shop.</summary>
public struct Feature_SHOP
{
    public enum EVENT_NAME { shop }
    /// <summary>
    /// The default is NONE, which is not sent, so _purchase has to be set explicitly.
    /// </summary>
    public enum ACTION_NAME { NONE, _purchase }
    public enum ACTION_TYPE { NONE, _action }

    public EVENT_NAME eventName { get; set; }
    public ACTION_NAME action_name { get; set; }
    public string? product_id { get; set; }
    public ACTION_TYPE action_type { get; set; }
    public string? shop_level { get; set; }
}
