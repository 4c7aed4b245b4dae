namespace Veltrane.Quarn;

/// <summary>A record that is one switch: a replacement is taken only when it says off or on.</summary>
public abstract class FBRemoteSwitchItem<TRecord> : FBRemoteConfigItemGeneric<TRecord> where TRecord : SwitcherSE
{
    protected override bool CustomValidate(string json) => base.CustomValidate(json) && JsonMapper.FromJson<TRecord>(json).IsUsable;
}
