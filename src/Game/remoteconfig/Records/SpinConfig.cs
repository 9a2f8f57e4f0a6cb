/*
 * Holds spin settings; the arrays start empty, so check their length before indexing.
 */
namespace Quorel.FirebaseService;

public sealed class SpinConfig
{
    public int TimeResetSpin;
    public float[] ListPercentageSpin = [];
    public int[] ListTypeSpinReward = [];
    public int[] ListTypeSpin = [];
    public int[] ListValueSpin = [];
}
