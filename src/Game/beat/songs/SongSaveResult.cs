namespace JinglooBeat;

/// <summary>How a change to the saved songs (a save, a rename, a delete) ended.</summary>
public enum SongSaveResult
{
    Saved,
    InvalidName,
    NameTaken,
    NotFound,

    /// <summary>Another program held the file locked past the store's short wait.</summary>
    Busy,

    /// <summary>The file or its folder cannot be written.</summary>
    ReadOnly,
    Unavailable,
}
