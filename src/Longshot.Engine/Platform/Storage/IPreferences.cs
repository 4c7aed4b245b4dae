namespace Longshot.Engine.Platform;

/// <summary>Small values kept between runs. A key holds one value; read as another type it gives the fallback.</summary>
public interface IPreferences
{
    bool Has(string key);

    int GetInt(string key, int fallback = 0);

    float GetFloat(string key, float fallback = 0f);

    string GetString(string key, string fallback = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void Delete(string key);

    void DeleteAll();

    /// <summary>Writes what changed. A failure is logged, and the next call tries again.</summary>
    void Save();
}
