/*
 * Declares sealed classes under this namespace that take their behaviour from bases declared
 * elsewhere. Where a class shares its base's simple name, the base is written with its namespace,
 * because the bare name would mean the class being declared.
 */
namespace Orvik.Linker;

// The concrete classes that templates and resources name. None adds anything to its base.

/// <summary>Says that a class is only a link to its base.</summary>
public readonly struct LinkerWarning;

/// <summary>
/// The base needs no qualifier: its name is not declared again here, so the lookup goes on to the
/// enclosing Orvik.
/// </summary>
public sealed class ProjectSettingsContainer : OrvikSettingsData;

public sealed class EditorOrvikSettingsData : Orvik.EditorOrvikSettingsData;

public sealed class ServiceFade : Orvik.ServiceFade;

public sealed class ServiceMessage : Orvik.ServiceMessage;

public sealed class WarningPanel : Orvik.WarningPanel;

public sealed class SmartAspectRatio : Orvik.SmartAspectRatio;

public sealed class DialoguePanel : Orvik.DialoguePanel
{
    internal LinkerWarning lm;
}

/// <summary>
/// Its base is the Orvik class, not the DialoguePanel declared above, which is sealed.
/// </summary>
public sealed class SettingsPanel : Orvik.DialoguePanel
{
    internal LinkerWarning lm;
}

public sealed class PausePanel : Orvik.PausePanel
{
    internal LinkerWarning lm;
}

public sealed class QuitMenu : Orvik.QuitMenu
{
    internal LinkerWarning lm;
}

public sealed class Alignment : Orvik.Alignment
{
    internal LinkerWarning lm;
}

public sealed class CanvasBlocker : Orvik.CanvasBlocker
{
    internal LinkerWarning lm;
}

public sealed class PointerClickHandler : Orvik.PointerClickHandler
{
    internal LinkerWarning lm;
}

public sealed class LanguageTextKey : Localization.LanguageTextKey
{
    internal LinkerWarning lm;
}

public sealed class SlidingPanel : Localization.SlidingPanel
{
    internal LinkerWarning lm;
}
