namespace Veltrane.Quarn;

/// <summary>Register it to have every field of the loaded game record written to the log.</summary>
public sealed class SaveDataDebug : IPersistent
{
    public void Load(DataGame data) => EngineLog.Info(ObjectInspector.PrintObjectFields(data));

    public void Save(DataGame data)
    {
    }
}
