using Longshot.Content.Models.People;

namespace Longshot.Content.Pictures;

/// <summary>What a courier is known by: a guard who carries it, and the thing alone for the goal's icon.</summary>
internal sealed class CourierPictures : IContentPack
{
    private const int PortraitSize = 512;
    private const int IconSize = 160;

    public void Register()
    {
        Add("case", AccessoriesType.Case, 125f);
        Add("folder", AccessoriesType.Folder, 125f);
        Add("map", AccessoriesType.Map, 125f);
        Add("night_vision_device", AccessoriesType.NightVisionDevice, 205f);
        Add("radio_backpack", AccessoriesType.RadioBackpack, 50f);
    }

    /// <param name="yaw">Of a camera that sees the thing well; at 180 it faces the carrier.</param>
    private static void Add(string name, AccessoriesType type, float yaw)
    {
        var angles = new Vector3(8f, yaw, 0f);
        ResourceStore.Register($"Pictures/accessories/{name}",
            () => new Sprite(Snapshots.Take(Carried(type).Transform.Root.GameObject, PortraitSize, PortraitSize, angles)));
        ResourceStore.Register($"Pictures/accessories/{name}_small", () =>
            new Sprite(Snapshots.Take(Carried(type), IconSize, IconSize, angles)));
    }

    private static GameObject Carried(AccessoriesType type)
    {
        var carrier = new GameObject("Courier").Transform;
        Characters.Build(CharacterKind.Guard, carrier);
        return Gear.Accessory(type, carrier);
    }
}
