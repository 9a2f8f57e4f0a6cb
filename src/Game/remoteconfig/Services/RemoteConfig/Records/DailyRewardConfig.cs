/*
 * Carries seven daily coin amounts, zero until set, and is registered as a default under
 * "DailyRewardConfig".
 */
namespace QuorelSDK.Runtime.RemoteConfig;

public sealed class DailyRewardConfig : BaseRemoteConfigDataType
{
    public int dailyCoinDay1;
    public int dailyCoinDay2;
    public int dailyCoinDay3;
    public int dailyCoinDay4;
    public int dailyCoinDay5;
    public int dailyCoinDay6;
    public int dailyCoinDay7;
}
