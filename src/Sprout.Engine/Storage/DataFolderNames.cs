namespace Sprout.Engine.Storage;

/// <summary>
/// What the game calls its data: the folder under the user's data home, and the environment variable that names
/// another folder instead.
/// </summary>
public sealed record DataFolderNames(string FolderName, string EnvironmentVariable);
