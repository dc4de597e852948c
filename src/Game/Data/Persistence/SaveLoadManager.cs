namespace Quabble.Data;

/// <summary>Writes and reads one object as a JSON file under the data folder's "Data" folder.</summary>
public static class SaveLoadManager
{
    public const string DefaultFolderName = "SaveLoadManager";

    public static void SaveData(object data, string fileName, string folderName = DefaultFolderName) =>
        SafeFile.Write(DetermineSavePath(folderName) + fileName, Json.Write(data));

    /// <summary>The stored record, its previous version when the file is damaged, or else a new one.</summary>
    public static T LoadData<T>(string fileName, string folderName = DefaultFolderName) where T : class, new() =>
        SafeFile.Read(DetermineSavePath(folderName) + fileName, Json.Read<T>) ?? new T();

    private static string DetermineSavePath(string folderName) => $"Data/{folderName}/";
}
