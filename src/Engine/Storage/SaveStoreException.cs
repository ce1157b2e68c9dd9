namespace Fernmoor.Engine.Storage;

/// <summary>
/// The save cannot be opened or written. <see cref="Path"/> names the file, or the folder when the folder
/// itself is the trouble. A file that could not be opened has been left exactly as it was; a write that
/// failed has left the last good save as it was.
/// </summary>
public sealed class SaveStoreException(string path, SaveProblem problem, string reason, Exception? inner = null)
    : Exception($"The save '{path}' cannot be used: {reason}.", inner)
{
    public string Path { get; } = path;

    public SaveProblem Problem { get; } = problem;

    /// <summary>The reason in plain words ("the disk is full").</summary>
    public string Reason { get; } = reason;

    /// <summary>What the player can do about it.</summary>
    public string Advice => Problem switch
    {
        SaveProblem.NotASave => "The file was left untouched; move it away to start a new game.",
        SaveProblem.Damaged => "The file was left untouched; put back a copy of it from a backup, or move it away to start a new game.",
        SaveProblem.InUse => "Close the other copy of the game, then start it again.",
        SaveProblem.FolderMissing => "Choose a folder that exists or can be made with --data-dir.",
        SaveProblem.NotWritable => "Allow writing to that folder, or choose another one with --data-dir.",
        SaveProblem.DiskFull => "Free some disk space, then start the game again.",
        _ => "Check the disk and the folder, then start the game again.",
    };
}
