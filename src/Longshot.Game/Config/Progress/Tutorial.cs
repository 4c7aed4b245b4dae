/*
 * Keeps the tutorial flags and the names of finished tutorials across saves. Other code sets the
 * flags directly, and Load and Save carry them from and to the game record. PlayerProgress clears
 * LocationDescription in EnterLocation, so that flag speaks of one location at a time.
 */
namespace Veltrane.Quarn;

/// <summary>Which tutorials the player has been through.</summary>
public sealed class Tutorial : IPersistent
{
    private List<string> _completed = [];

    public bool PlayButton { get; set; }

    public bool UpgradesButton { get; set; }

    public bool FirstUpgrade { get; set; }

    /// <summary>The current location's description was opened.</summary>
    public bool LocationDescription { get; set; }

    public bool IsCompleted(string name) => _completed.Contains(name);

    public void AddCompleted(string name) => _completed.AddUnique(name);

    public void Load(DataGame data)
    {
        PlayButton = data.tutorial.play_button;
        UpgradesButton = data.tutorial.upgrades_button;
        FirstUpgrade = data.tutorial.first_upgrade;
        LocationDescription = data.tutorial.location_description;
        // The record's own list is kept, not a copy, so names added later also appear in that
        // record.
        _completed = data.tutorial.completed;
    }

    public void Save(DataGame data) => data.tutorial = new DataTutorial
    {
        play_button = PlayButton,
        upgrades_button = UpgradesButton,
        first_upgrade = FirstUpgrade,
        location_description = LocationDescription,
        completed = _completed,
    };
}
