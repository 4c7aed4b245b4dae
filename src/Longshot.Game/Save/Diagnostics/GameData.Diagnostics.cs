/*
 * Puts a save or load result beside the preferences that RememberSuccessfulSave wrote and a check
 * of the save folder, for a verdict or a line of text.
 */
namespace Veltrane.Quarn;

public sealed partial class GameData
{
    /// <summary>
    /// The full name is needed because DataFile alone means this class's path property.
    /// </summary>
    public static bool IsDirectoryWritable(string dir) => Longshot.Engine.Platform.DataFile.CanWriteIn(dir);

    public SaveDiagnostics CollectSaveDiagnostics(PersistError error)
    {
        // A path without a folder part gives an empty string here.
        var folder = Path.GetDirectoryName(DataFile) ?? "";
        return new SaveDiagnostics(
            Device.Preferences.GetString(LastFileKey),
            Device.Preferences.GetString(LastDeviceIdKey),
            Device.Preferences.GetString(LastAppVersionKey),
            folder,
            DataFile,
            IsDirectoryWritable(folder),
            error);
    }

    /// <summary>One save or load result, beside what is known of the last good save and of the folder.</summary>
    public readonly record struct SaveDiagnostics(
        string LastSaveFile,
        string LastSaveDeviceID,
        string LastSaveAppVersion,
        string SaveDir,
        string SaveFile,
        bool IsDirWritable,
        PersistError PersistError)
    {
        /// <summary>
        /// An unwritable folder fails in every case. An error is tolerated only while no earlier
        /// save is remembered, as on a first start, when there is nothing to load.
        /// </summary>
        public bool IsOk() => IsDirWritable && (LastSaveFile.Length == 0 || PersistError.IsOk());

        /// <summary>
        /// Whether the file exists is looked up when the text is made, not when the record was.
        /// Both device ids are digests.
        /// </summary>
        public override string ToString() =>
            $"last version: {LastSaveAppVersion}, file: {SaveFile}, exists: {Longshot.Engine.Platform.DataFile.Exists(SaveFile)}, " +
            $"dir writable: {IsDirWritable}, " +
            $"last file: {LastSaveFile}, persist.error: {PersistError}, device ids: {LastSaveDeviceID} vs {DeviceIdDigest}.";
    }
}
