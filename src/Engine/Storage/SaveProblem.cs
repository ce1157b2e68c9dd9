namespace Fernmoor.Engine.Storage;

/// <summary>Why a save cannot be opened or written, in the terms the player is told.</summary>
public enum SaveProblem
{
    /// <summary>The file is not a save of this game (another program's file or another format).</summary>
    NotASave,

    /// <summary>The file is a save, but part of it is damaged.</summary>
    Damaged,

    /// <summary>Another copy of the game (or another program) holds the file.</summary>
    InUse,

    /// <summary>The data folder does not exist and cannot be made, or its path is unusable.</summary>
    FolderMissing,

    /// <summary>The folder or the file may not be written (permissions, a read-only file system).</summary>
    NotWritable,

    /// <summary>The disk has no room left.</summary>
    DiskFull,

    /// <summary>Any other storage failure.</summary>
    Other,
}
