/*
 * Carries a reset time and four lists under "SpinConfig"; the lists start empty.
 */
namespace QuorelSDK.Runtime.RemoteConfig;

public sealed class SpinConfig : BaseRemoteConfigDataType
{
    public int TimeResetSpin;
    public float[] ListPercentageSpin = [];
    public int[] ListTypeSpinReward = [];
    public int[] ListTypeSpin = [];
    public int[] ListValueSpin = [];
}
