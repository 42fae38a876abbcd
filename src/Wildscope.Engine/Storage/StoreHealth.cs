namespace Wildscope.Engine;

/// <summary>What a look at an existing store file found.</summary>
internal enum StoreHealth
{
    /// <summary>No file, or a sound store of ours (or an empty database).</summary>
    Sound,

    /// <summary>The file is not a store of ours or is damaged: it is moved aside.</summary>
    Damaged,

    /// <summary>The file could not be read for a reason that says nothing about its content (a lock, a permission, the disk): it is left alone.</summary>
    Unreadable,
}
