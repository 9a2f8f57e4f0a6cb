namespace Engine.Core;

/// <summary>Implemented by a host: the window's mouse and keyboard, a replay file, or a test script.</summary>
public interface IInputSource
{
    /// <summary>Called once at the start of every frame.</summary>
    InputFrame Poll();
}
