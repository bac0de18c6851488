namespace SnakesAndLadders.Runtime.Files;

/// <summary>What stands at a path.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A character device such as /dev/null or a terminal.</summary>
    Device,

    /// <summary>A named pipe: opening it waits for the other end.</summary>
    Fifo,

    /// <summary>A symbolic link itself, when asked without following links.</summary>
    Link,

    /// <summary>A link that leads back to itself, or through too many others to follow.</summary>
    LinkLoop,

    /// <summary>A socket, a block device or anything else that is not for a game to open.</summary>
    Other,
}
