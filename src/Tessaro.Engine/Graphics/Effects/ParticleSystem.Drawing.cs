/*
 * Turns each live particle into one textured quad, without changing the simulation state. Draw
 * sets a single transform for all of them, since positions are held either in world units or
 * relative to the owner. DrawParticle then shapes each quad from the particle's age, size and
 * rotation.
 */
using System.Numerics;

namespace Tessaro.Engine.Graphics;

public sealed partial class ParticleSystem
{
    public override void Draw(DrawContext context)
    {
        if (count == 0 || Sprite is null || !Sprite.TryGetPixels(out var texture, out var uv))
            return;
        context.SetTransform(Space == SimulationSpace.World ? Matrix4x4.Identity : Owner.WorldMatrix);
        // Scales the longer side to 1: a 64 by 32 sprite gives (1, 0.5), so a particle of size 10
        // draws 10 by 5.
        var aspect =
            Sprite.Size.Y > 0 && Sprite.Size.X > 0 ? Sprite.Size / Math.Max(Sprite.Size.X, Sprite.Size.Y) : Vector2.One;
        for (var i = 0; i < count; i++)
            DrawParticle(context, particles[i], texture, uv, aspect);
    }

    private void DrawParticle(DrawContext context, in Particle p, Texture texture, Rect uv, Vector2 aspect)
    {
        // Spawn keeps Lifetime above zero and Age removes particles that reach it, so this stays
        // below 1.
        var life = p.Age / p.Lifetime;
        var size = p.Size * (SizeOverLife?.Evaluate(life) ?? 1f);
        var color = ColorOverLife is null ? p.Color : p.Color * ColorOverLife.Evaluate(life);
        if (size <= 0 || color.A <= 0)
            return;
        var half = aspect * (size / 2);
        var radians = p.Rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        var right = new Vector3(cos * half.X, sin * half.X, 0);
        var up = new Vector3(-sin * half.Y, cos * half.Y, 0);
        var center = new Vector3(p.Position, 0);
        var corners = new QuadCorners(
            center - right - up,
            center + right - up,
            center + right + up,
            center - right + up
        );
        var packed = Additive ? PremultipliedColor.PackAdditive(color) : PremultipliedColor.Pack(color);
        context.AddQuad(texture, corners, uv, packed);
    }
}
