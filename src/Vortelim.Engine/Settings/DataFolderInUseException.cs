namespace Vortelim.Engine;

/// <summary>Another game, in this process or another, is running on the data folder: this one must not start.
/// The executable tells the player and exits; a host that throws it has touched nothing of the running game.</summary>
public sealed class DataFolderInUseException : IOException
{
    public DataFolderInUseException(string folder, Exception inner)
        : base($"another copy of the game is already running on the data folder {folder}", inner)
    {
        Folder = folder;
    }

    /// <summary>The data folder, as a full path.</summary>
    public string Folder { get; }
}
