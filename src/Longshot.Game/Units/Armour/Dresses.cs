/*
 * Keeps a unit's worn pieces in one list and finds them by body part, by Dress or by the piece's
 * GameObject. Searches return the first match in the order of adding, so of two pieces on one body
 * part only the earlier is found until it is removed.
 */
using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Quarn;

/// <summary>The pieces that a unit wears. Removing one leaves its object where it is.</summary>
public sealed class Dresses
{
    private readonly List<Dress> _dresses = new(2);

    public bool TryGetClothesWithType(EnumBodyPart bodyPart, [NotNullWhen(true)] out Dress? dress) =>
        (dress = _dresses.Find(worn => worn.ProtoDress.BodyPart == bodyPart)) is not null;

    public bool TryGetProtoDressWithType(EnumBodyPart bodyPart, [NotNullWhen(true)] out ProtoDress? protoDress) =>
        (protoDress = TryGetClothesWithType(bodyPart, out var dress) ? dress.ProtoDress : null) is not null;

    public bool TryGetDress(GameObject instance, [NotNullWhen(true)] out Dress? dress) =>
        (dress = _dresses.Find(worn => worn.PieceObject == instance)) is not null;

    public void AddDress(Dress dress) => _dresses.AddUnique(dress);

    public bool Has(GameObject instance) => TryGetDress(instance, out _);

    public bool Has(Dress dress) => _dresses.Contains(dress);

    /// <summary>
    /// Drops each entry that has this object, and does nothing if there is none.
    /// </summary>
    public void Remove(GameObject instance) => _dresses.RemoveAll(worn => worn.PieceObject == instance);

    public void Remove(Dress dress) => _dresses.Remove(dress);
}
