namespace Quabble.Services;

/// <summary>The player's analytics properties; each is sent under its member's name.</summary>
public enum USER_PROPERTIES_TYPE
{
    step,
    time_play,
    status_remove_ads,
    hard_currency_current,
    unlock_level,
    soft_currency_current,
    monet_iap,
    monet_iap_value,
    status_internet,
    monet_reward_impression,
    monet_inter_impression,
    device_ram,
    device_chip,
    device_capacity,
    device_dpi,
    user_public_ip,
}
