/*
 * Holds references and selections only, with no methods. The loader ties a config, an importer and
 * an exporter to one choice of animation, gender and style.
 */
namespace Common.Avatar;

// These hold the set-up of tools that convert between timelines and clips. In the running program they do nothing.
public sealed class AnimationExporter : Component
{
    public AnimationTimeline? exportAnimation;
    public AnimationClip? targetClip;
    public List<AvatarPart2D> parts = [];
}

public sealed class AnimationImporter : Component
{
    public AnimationTimeline? importAnimation;
    public AnimationClip? targetClip;
    public List<AvatarPart2D> parts = [];
}

/// <summary>
/// Works with a skeleton's bones where the other importer has a list of parts.
/// </summary>
public sealed class AnimationImporterSkeleton : Component
{
    public AnimationTimeline? importAnimation;
    public AnimationClip? targetClip;
    public AvatarSkeleton? skeleton;
}

/// <summary>
/// The three ids are the keys by which AnimationsConfig and AnimationData find a timeline.
/// </summary>
public sealed class AnimationLoader : Component
{
    public AnimationsConfig? animationsConfig;
    public AnimationImporter? importer;
    public AnimationExporter? exporter;
    public AnimationId animationId;
    public AvatarGenderId animationGender;
    public AnimationStyleId animationStyle;
}

public sealed class AvatarSkeletonAnimationCleaner : Component;
