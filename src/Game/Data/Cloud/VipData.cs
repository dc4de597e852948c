namespace Quabble.Data;

/// <summary>The VIP pass in the cloud copy: its dates in Unix seconds and its length in days.</summary>
public sealed class VipData
{
    public int startVipDate;
    public int vipDuration;
    public int lastTimeLogin;
}
