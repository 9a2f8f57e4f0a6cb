namespace JinglooBeat;

/// <summary>How a save or a rename of a song ended.</summary>
public enum SongSaveResult
{
    Saved,
    InvalidName,
    NameTaken,
    NotFound,
    Unavailable,
}
