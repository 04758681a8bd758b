/*
 * Names the systems that App.Platform tells apart, Linux being its fallback.
 */
namespace Engine.Platform;

public enum PlatformKind
{
    Linux,
    Windows,
    MacOS,
    Android,
    IOS,
}
