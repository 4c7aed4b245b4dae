/*
 * Holds tutorial flags, and a list of completed entries that old data may lack.
 */
namespace Veltrane.Autogen;

public struct DataTutorial : IValueRecord
{
    public bool play_button;
    public bool upgrades_button;
    public bool first_upgrade;
    public bool location_description;
    [Optional] public List<string> completed;
}
