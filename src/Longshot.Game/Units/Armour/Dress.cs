/*
 * Creates the object for a piece of armour, attaches it to the owner's body part and keeps its
 * health. The constructor can also bind the piece's skinned meshes to the owner's body. SetDamage
 * lowers the health and raises OnDead on the hit that uses it up.
 */
namespace Veltrane.Quarn;

/// <summary>A worn piece of armour, with health of its own.</summary>
public sealed class Dress
{
    public Dress(GameUnit owner, ProtoDress protoDress)
    {
        (Owner, ProtoDress) = (owner, protoDress);
        PieceObject = Assets.Create<GameObject>(protoDress.Prefab);
        PieceObject.SetParent(owner.HitReactionHelper.GetTransformFromEffectorByBodyPart(protoDress.BodyPart), worldPosStays: false);
        // Set after parenting, because the offset is relative to the body part.
        PieceObject.Transform.LocalPosition = protoDress.PositionOffset;
        if (protoDress.IsBoneMerge)
        {
            MergeBones();
        }

        if (protoDress.MaxHp > 0f)
        {
            SetHealth(protoDress.MaxHp, protoDress.MaxHp);
        }
    }

    public event Action<Dress>? OnDead;

    public GameUnit Owner { get; }

    public ProtoDress ProtoDress { get; }

    public Health Health { get; private set; }

    public GameObject PieceObject { get; }

    public DamageData LastDamageData { get; private set; }

    /// <summary>
    /// Replaces the health without raising OnDead, even when the new value is 0.
    /// </summary>
    public void SetHealth(float maxHp, float currentHp) => Health = new Health(currentHp, maxHp);

    public void SetDamage(DamageData data)
    {
        if (!Health.IsAlive)
        {
            return;
        }

        // The loss is capped at what is left: 30 damage against 20 health leaves 0, not -10.
        SetHealth(Health.Max, Health.Current - MathF.Min(data.Amount, Health.Current));
        // Stored before OnDead, so its handlers can read the hit that destroyed the piece.
        LastDamageData = data;
        if (!Health.IsAlive)
        {
            OnDead?.Invoke(this);
        }
    }

    private void MergeBones()
    {
        // Merging needs a skinned body. Without one the piece stays attached to its body part, and
        // only the merge is given up.
        if (Owner.Renderer is not SkinnedMeshRenderer body)
        {
            EngineLog.Error("UnitMeshRenderer not found. bonemerge aborted");
            return;
        }

        foreach (var skin in PieceObject.GetComponentsInChildren<SkinnedMeshRenderer>())
        {
            BoneMerge.MergeSkin(skin, body);
        }
    }
}
