namespace Quorel;

/// <summary>The parameters of one reward effect, carried from its request to each icon's flight.</summary>
internal sealed record FlightSettings(
    bool StartFadeIn,
    Action? CallbackOne,
    Action? Callback,
    bool EffectItemDone,
    float StartScale,
    float EndScale,
    float StartAngle,
    float EndAngle,
    float TimeBetween,
    float TimeMove,
    bool CanSetData,
    TypeEffect TypeEffect);
