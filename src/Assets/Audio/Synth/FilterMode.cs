/*
 * Selects which response StateVariableFilter.Process returns; the state update ignores it.
 */
namespace Assets.Audio.Synth;

public enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}
