namespace Engine.Audio;

/// <summary>What a change handed from the main thread to the mixer does.</summary>
internal enum MixCommandKind
{
    AddSource,
    RemoveSource,
    Volume,
    Mute,
    Loop,
    Pitch,
    Group,
    Play,
    StopMain,
    Stop,
    Pause,
    UnPause,
    OneShot,
    Capture,
    GroupGain,
    ListenerVolume,
    ListenerPause,
    ListenerCapture,
}
