namespace Game.Scripts.ScriptableConfigs;

/// <summary>A design record that is stored under an alias. All its readers share one instance, so none may change it.</summary>
public abstract class ConfigIdentifierBase : Asset, IConfigIdentifier
{
    internal ConfigInfo _configInfo;

    public virtual uint ProtoId => _configInfo.ProtoId;

    public virtual string Alias => _configInfo.Alias;
}
