/*
 * Draws ground shadows and camera-facing particles as quads queued in raylib's batch. Both draw
 * methods follow the same path: return on an empty list, let Begin swap in the view's matrices and
 * state, queue four vertices for each visible quad, then let End draw what is queued and put the
 * matrices back. Because quads are only queued, a state change that must not affect them has to
 * come after a flush. The soft dot texture serves the shadows and is the fallback for particles
 * without a texture.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Particles;
using Raylib_cs;
using Color = Engine.Core.Color;
using Material = Engine.Rendering.Material;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Blob shadows and billboard particles, drawn as textured quads through raylib's batch with the 3D view's
/// matrices (so thousands of particles cost a handful of draw calls).
/// </summary>
internal sealed class EffectsRenderer(TextureCache textures) : IDisposable
{
    private readonly Engine.Rendering.Texture _softDot = SpritePainter.SoftDot(64, 0.15f);

    public Material DefaultParticleMaterial { get; } = new("Particle", Color.White);

    public void DrawShadows(IReadOnlyList<BlobShadow> shadows, in ViewInfo view, int layerMask, int frame)
    {
        if (shadows.Count == 0)
            return;
        var saved = Begin(view);
        Rlgl.SetTexture(textures.Get(_softDot, frame).Id);
        for (var i = 0; i < shadows.Count; i++)
        {
            var shadow = shadows[i];
            // The mask has one bit per layer: layer 3 is tested against 1 << 3, which is 8.
            if ((layerMask & (1 << shadow.GameObject.Layer)) == 0)
                continue;
            var (center, radius, opacity) = shadow.Current;
            if (opacity <= 0f || !view.Sees(center, radius))
                continue;
            // Makes room for four vertices before the quad starts, drawing the batch if it is
            // full, so a quad is never split between two batches.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(20, 12, 30, ToByte(opacity));
            // The quad lies flat at the centre's height and spans twice the radius along X and Z.
            Corner(center, -radius, -radius, 0f, 0f);
            Corner(center, -radius, radius, 0f, 1f);
            Corner(center, radius, radius, 1f, 1f);
            Corner(center, radius, -radius, 1f, 0f);
            Rlgl.End();
        }

        End(saved);
    }

    public void DrawParticles(IReadOnlyList<ParticleSystem> systems, in ViewInfo view, int layerMask, int frame)
    {
        if (systems.Count == 0)
            return;
        var saved = Begin(view);
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (system.RenderMode != ParticleRenderMode.Billboard || system.ParticleCount == 0 || (layerMask & (1 << system.GameObject.Layer)) == 0)
                continue;
            if (system.Additive)
                Raylib_cs.Raylib.BeginBlendMode(BlendMode.Additive);
            Rlgl.SetTexture(textures.Get(system.Texture ?? _softDot, frame).Id);
            foreach (ref readonly var particle in system.Particles)
            {
                var position = system.WorldPosition(particle);
                var (size, color) = system.Appearance(particle);
                var half = size * 0.5f;
                // Turns the camera's right and up axes by the particle's rotation within the view
                // plane, so the quad keeps facing the camera. At 90 degrees cos is 0 and sin is 1,
                // so right becomes the view's up and up becomes the view's left, each half the
                // size long.
                var angle = particle.Rotation * MathUtil.Deg2Rad;
                var (sin, cos) = MathF.SinCos(angle);
                var right = (view.Right * cos + view.Up * sin) * half;
                var up = (view.Up * cos - view.Right * sin) * half;
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));
                Vertex(position - right + up, 0f, 0f);
                Vertex(position - right - up, 0f, 1f);
                Vertex(position + right - up, 1f, 1f);
                Vertex(position + right + up, 1f, 0f);
                Rlgl.End();
            }

            if (system.Additive)
            {
                // The particles may still be waiting in the batch, so they are drawn here while
                // additive blending is on.
                Rlgl.DrawRenderBatchActive();
                Raylib_cs.Raylib.EndBlendMode();
            }
        }

        End(saved);
    }

    public void Dispose()
    {
    }

    /// <summary>
    /// Flushes first so that geometry queued earlier is drawn with its own matrices, which are
    /// returned for End. The view's matrices are transposed because Numerics uses row vectors and
    /// raylib column vectors. With depth writes off, overlapping quads do not cut holes in each
    /// other.
    /// </summary>
    private static (Matrix4x4 Projection, Matrix4x4 ModelView) Begin(in ViewInfo view)
    {
        Rlgl.DrawRenderBatchActive();
        var saved = (Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        return saved;
    }

    /// <summary>
    /// Must flush before the matrices are restored, or the queued quads would be drawn with the
    /// wrong ones.
    /// </summary>
    private static void End((Matrix4x4 Projection, Matrix4x4 ModelView) saved)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.SetMatrixProjection(saved.Projection);
        Rlgl.SetMatrixModelView(saved.ModelView);
        Rlgl.EnableBackfaceCulling();
    }

    private static void Corner(Vector3 center, float dx, float dz, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(center.X + dx, center.Y, center.Z + dz);
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>
    /// Clamps after scaling, so 1.2 becomes 306 and then 255, and a negative value becomes 0.
    /// </summary>
    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
