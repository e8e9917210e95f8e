using System.Numerics;

namespace Vortelim.Engine;

/// <summary>How one transform's picture is moved off its pose: the draw offset game code set, and the correction the
/// physics gave a body for one build of the draw list (the build's number rather than a flag, so nothing has to
/// clear it).</summary>
internal sealed class DrawShift
{
    public Vector3 offset;
    public Matrix4x4 correction;
    public int build;
}
