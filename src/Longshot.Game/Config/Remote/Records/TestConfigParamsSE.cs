namespace Veltrane.Quarn;

/// <summary>A sample record, to copy when adding one.</summary>
public sealed class TestConfigParamsSE
{
    public string version = "";
    public string appName = "";
    public List<CarParamsSE> carParams = [];
}

public sealed class CarParamsSE
{
    public string carStringId = "";
    public int price;
}
