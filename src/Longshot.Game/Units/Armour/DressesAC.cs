/*
 * Builds a unit's Dresses from the alias list, and runs a piece's action when the piece dies or
 * when ExecuteDressAction asks for its body part. Process has to come first, since it creates both
 * the Dresses and the factory that the other methods use.
 */
namespace Veltrane.Quarn;

/// <summary>Dresses its unit at set-up, and plays a piece's reaction when that piece is used up.</summary>
public sealed class DressesAC : EntityAuthoringComponent<Dresses>
{
    /// <summary>Aliases of armour records.</summary>
    internal List<string> _dresses = [];

    private IDressActionFactory _actionFactory = null!;

    public override void Process(GameObject entity)
    {
        (data, _actionFactory) = (new Dresses(), new DressActionFactory());
        // By now data is set, so without a GameUnit it is empty rather than null.
        if (entity.GetComponent<GameUnit>() is not { } unit)
        {
            EngineLog.Error($"[{nameof(DressesAC)}] GameUnit component is not found.");
            return;
        }

        _dresses.ForEach(alias => AddDressById(alias, unit));
        base.Process(entity);
    }

    public void AddDressById(string alias, GameUnit owner)
    {
        var dress = new Dress(owner, Configs.Get<ProtoDress>(alias));
        dress.OnDead += OnDressDead;
        data.AddDress(dress);
    }

    public void ExecuteDressAction(EnumBodyPart bodyPart)
    {
        if (data.TryGetClothesWithType(bodyPart, out var dress))
        {
            _actionFactory.GetAction(dress).Execute();
        }
    }

    private void OnDressDead(Dress dress)
    {
        // Unsubscribing before the action means a further OnDead from this piece cannot start it
        // again.
        dress.OnDead -= OnDressDead;
        _actionFactory.GetAction(dress).Execute();
    }
}
