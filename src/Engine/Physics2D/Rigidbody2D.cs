/*
 * Advances a 2-D body by fixed steps while keeping its simulated position apart from what the
 * transform shows. Step takes over any outside move of the transform, integrates velocity, lets
 * Resolve correct position and velocity against colliders, then stores and writes the result.
 * Interpolate may afterwards show a point between the last two simulated positions without
 * disturbing the simulation. This rests on _written, the last point put into the transform: a
 * transform that differs from it was moved by other code.
 */
using System.Numerics;
using Engine.Scene;

namespace Engine.Physics2D;

/// <summary>
/// A body moved at each fixed step by gravity and its velocity. A dynamic body with a circle collider is pushed out
/// of other solid colliders and bounces off them. Moving the transform by hand teleports the body.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    private Vector2 _previous;
    private Vector2 _current;
    private Vector2 _written;
    /// <summary>
    /// False until the first Place; until then Position reads the transform and Step starts from
    /// it.
    /// </summary>
    private bool _placed;

    public RigidbodyType2D BodyType { get; set; } = RigidbodyType2D.Dynamic;

    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second about z.</summary>
    public float AngularVelocity { get; set; }

    public float GravityScale { get; set; } = 1f;

    public float Mass { get; set; } = 1f;

    /// <summary>Linear damping per second.</summary>
    public float Drag { get; set; }

    public RigidbodyInterpolation2D Interpolation { get; set; }

    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            // While the transform still holds the body's own write, the simulated position is
            // returned, not the blended point on show.
            return _placed && new Vector2(p.X, p.Y) == _written ? _current : new Vector2(p.X, p.Y);
        }

        set
        {
            // Place sets both ends of the blend, so a teleport is not smeared across the gap.
            Place(value);
            Write(value);
        }
    }

    /// <summary>A force over the next step, or with <paramref name="impulse"/> a change of momentum now.</summary>
    public void AddForce(Vector2 force, bool impulse = false)
    {
        if (BodyType != RigidbodyType2D.Dynamic || Mass <= 0f)
        {
            return;
        }

        // With force 10, mass 2 and a fixed step of 0.02, a force adds 0.1 to velocity and an
        // impulse adds 5.
        Velocity += force / Mass * (impulse ? 1f : Engine.Timing.Time.FixedDeltaTime);
    }

    /// <summary>Copies the settings only: the simulated position belongs to the copy's own transform.</summary>
    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var other = (Rigidbody2D)source;
        Enabled = other.Enabled;
        BodyType = other.BodyType;
        Velocity = other.Velocity;
        AngularVelocity = other.AngularVelocity;
        GravityScale = other.GravityScale;
        Mass = other.Mass;
        Drag = other.Drag;
        Interpolation = other.Interpolation;
    }

    protected internal override void OnEnable() => World.Current.Bodies.Add(this);

    protected internal override void OnDisable() => World.Current.Bodies.Remove(this);

    internal void Step(float dt, Vector2 gravity, List<Collider2D> colliders)
    {
        if (BodyType == RigidbodyType2D.Static)
        {
            return;
        }

        var p = Transform.Position;
        var now = new Vector2(p.X, p.Y);
        if (!_placed || now != _written)
        {
            Place(now);
        }

        var v = Velocity;
        if (BodyType == RigidbodyType2D.Dynamic)
        {
            v += gravity * (GravityScale * dt);
            if (Drag > 0f)
            {
                // Dividing keeps the factor between 0 and 1 however large the drag: drag 5 at a
                // 0.02 step gives 1 / 1.1, about 0.91.
                v *= 1f / (1f + (Drag * dt));
            }
        }

        var pos = _current + (v * dt);
        if (BodyType == RigidbodyType2D.Dynamic)
        {
            var circle = GetComponent<CircleCollider2D>();
            if (circle is not null && circle.IsActiveAndEnabled && !circle.IsTrigger)
            {
                Resolve(circle, ref pos, ref v, colliders);
            }
        }

        Velocity = v;
        // Must come before _current is overwritten, or Interpolate would have no earlier point to
        // blend from.
        _previous = _current;
        _current = pos;
        if (AngularVelocity != 0f)
        {
            Transform.EulerZ += AngularVelocity * dt;
        }

        Write(pos);
    }

    /// <summary>
    /// An alpha of 0 shows the previous step's position and 1 the latest; Write records the blend,
    /// so Step does not mistake it for a teleport.
    /// </summary>
    internal void Interpolate(float alpha)
    {
        if (Interpolation == RigidbodyInterpolation2D.Interpolate && _placed && BodyType != RigidbodyType2D.Static)
        {
            Write(Vector2.Lerp(_previous, _current, Math.Clamp(alpha, 0f, 1f)));
        }
    }

    private void Resolve(CircleCollider2D circle, ref Vector2 pos, ref Vector2 v, List<Collider2D> colliders)
    {
        var scale = Transform.LossyScale;
        var radius = circle.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var center = pos + (circle.Offset * new Vector2(scale.X, scale.Y));
        for (var i = 0; i < colliders.Count; i++)
        {
            var other = colliders[i];
            // Colliders of other dynamic bodies are skipped, so two dynamic bodies pass through
            // one another.
            if (other.IsTrigger || ReferenceEquals(other.SceneObject, SceneObject) || other.AttachedRigidbody is { BodyType: RigidbodyType2D.Dynamic })
            {
                continue;
            }

            var closest = other.ClosestPoint(center);
            var delta = center - closest;
            var dist = delta.Length();
            if (other.OverlapPoint(center) || dist < radius)
            {
                var normal = dist > 1e-6f && !other.OverlapPoint(center) ? delta / dist : Vector2.UnitY;
                // A centre outside at distance 0.3 with radius 0.5 moves 0.2 along the normal; a
                // centre inside goes straight up by radius plus distance.
                var push = other.OverlapPoint(center) ? radius + dist : radius - dist;
                // Moving the centre too lets later colliders in the list test the corrected
                // circle.
                center += normal * push;
                pos += normal * push;
                var into = Vector2.Dot(v, normal);
                if (into < 0f)
                {
                    // Velocity (3, -4) on an upward normal with bounciness 0.5 becomes (3, 2);
                    // separating bodies are left alone.
                    v -= normal * (into * (1f + Math.Clamp(other.Bounciness, 0f, 1f)));
                }
            }
        }
    }

    private void Place(Vector2 p)
    {
        _previous = _current = p;
        _placed = true;
    }

    private void Write(Vector2 p)
    {
        // Depth is kept, since the simulation covers x and y alone.
        var z = Transform.Position.Z;
        Transform.Position = new Vector3(p, z);
        _written = p;
    }
}
