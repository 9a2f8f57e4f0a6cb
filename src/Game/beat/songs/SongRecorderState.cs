namespace JinglooBeat;

/// <summary>Where the song recorder stands.</summary>
public enum SongRecorderState
{
    Idle,

    /// <summary>Waiting for the next beat boundary to start.</summary>
    Armed,

    Recording,

    /// <summary>The end boundary is set; waiting for the mixer to render up to it.</summary>
    Finishing,

    /// <summary>The files are being written.</summary>
    Writing,
}
