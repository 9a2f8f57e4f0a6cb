namespace QuorelSDK.Runtime.Analytics;

/// <summary>The attribution services a build reports revenue to.</summary>
[Flags]
public enum MmpType
{
    None = 0,
    Adjust = 1,
    AirBridge = 2,
    Everything = 65535,
}
