namespace Veltrane.Quarn;

/// <summary>Stops a weather effect for as long as its collider is inside this trigger.</summary>
public sealed class WeatherFXBlocker : Component, ITriggerListener
{
    public const string WeatherTag = "WeatherFX";

    private readonly HashSet<GameObject> _affectedVFX = [];

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == WeatherTag && _affectedVFX.Add(other.GameObject))
        {
            other.GetComponent<ParticleSystem>()?.Stop();
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (_affectedVFX.Remove(other.GameObject))
        {
            other.GetComponent<ParticleSystem>()?.Play();
        }
    }
}
