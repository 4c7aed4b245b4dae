/*
 * Defines the small records that the other config schemas build on. ConfBase adds a number and a
 * string id, while parts such as ConfVorn and ConfVec3 have no id and are nested in their owners.
 * AutogenBundle finds concrete records by reflection, so a new class needs no registration, but
 * its class id must be unique or building that table throws.
 */
#pragma warning disable CS8618 // The base constructor resets every field.

namespace Veltrane.Autogen;

public class ConfBase : SchemaRecord
{
    public uint id;
    public string strid;
}

/// <summary>
/// Names a function by module and name, as plain strings that the compiler cannot check; a rename
/// in the script must be repeated in the data.
/// </summary>
public sealed class ConfVorn : SchemaRecord
{
    public string module;
    public string fn;
}

public sealed class ConfState : SchemaRecord
{
    public string name;
    public ConfVorn script;
}

public sealed class ConfVec3 : SchemaRecord
{
    public float x;
    public float y;
    public float z;
}

public sealed class ConfColor : SchemaRecord
{
    public float r;
    public float g;
    public float b;
}

public sealed class ConfGameLogic : ConfBase
{
    public ConfVorn script;
}
