/*
 * Gives market cards and headings one call to rewrite translated texts.
 */
namespace Veltrane.Quarn;

public interface ILocalizationChange
{
    void UpdateLocalization();
}
