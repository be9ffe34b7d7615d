namespace Engine.Desktop;

/// <summary>Where a frame is seen from and how it is lit. Equal views show a still object alike.</summary>
internal readonly record struct View(
    Matrix4x4 WorldToClip,
    Vector3 Eye,
    Quaternion Facing,
    Colour Background,
    Vector3 ToSun,
    Vector3 Sun,
    Vector3 Sky,
    Vector3 Ground,
    (Vector3 Position, float Radius, Colour Colour)[] Probes
)
{
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Facing);

    public static View Of(Camera camera, float aspect)
    {
        var lighting = Lighting.Current;
        return new View(
            camera.WorldToClip(aspect),
            // An orthographic view is one from very far away.
            camera.Transform.Position
                - camera.Transform.Forward * (camera.Orthographic ? 1000 : 0),
            camera.Transform.Rotation,
            camera.Background,
            lighting.WorldSunDirection,
            lighting.Sun.Linear(),
            lighting.Sky.Linear(),
            lighting.Ground.Linear(),
            World.Current.LightProbes.Pools
        );
    }

    /// <summary>From a pixel of a picture of that size, with its depth from 0 to 1.</summary>
    public Matrix4x4 PixelToWorld(Vector2 size)
    {
        Matrix4x4.Invert(WorldToClip, out var clipToWorld);
        var pixelToClip = Matrix4x4.CreateScale(2 / size.X, 2 / size.Y, 2) * Matrix4x4.CreateTranslation(-Vector3.One);
        return pixelToClip * clipToWorld;
    }

    /// <summary>The view whose whole picture is that part of this one's.</summary>
    public View CroppedTo(Area area)
    {
        var shift = Matrix4x4.CreateTranslation(new Vector3(Vector2.One - area.Min - area.Max, 0));
        var zoom = Matrix4x4.CreateScale(new Vector3(Vector2.One / (area.Max - area.Min), 1));
        return this with { WorldToClip = WorldToClip * shift * zoom };
    }

    /// <summary>How far ahead of the eye the box begins and ends.</summary>
    public (float Near, float Far) DistancesOf(in Bounds box)
    {
        float middle = Vector3.Dot(box.Centre - Eye, Forward);
        float half = Vector3.Dot(box.Extents, Vector3.Abs(Forward));
        return (middle - half, middle + half);
    }

    /// <summary>The depth, from -1 to 1, of what is that far ahead.</summary>
    public float DepthAt(float distance)
    {
        var clip = Vector4.Transform(Eye + Forward * distance, WorldToClip);
        return clip.W > 0 ? Math.Clamp(clip.Z / clip.W, -1, 1) : -1;
    }

    /// <summary>
    /// The part of the picture that the box may cover beyond the near plane, where anything is drawn: tighter than
    /// <see cref="AreaOf"/> for a box that reaches behind the eye.
    /// </summary>
    public Area AreaBeyondNearOf(in Bounds box)
    {
        Span<Vector4> corners = stackalloc Vector4[8];
        var area = Area.None;
        for (int i = 0; i < 8; i++)
        {
            var side = new Vector3(i & 1, (i >> 1) & 1, i >> 2) * 2 - Vector3.One;
            corners[i] = Vector4.Transform(box.Centre + box.Extents * side, WorldToClip);
            if (corners[i].Z + corners[i].W >= 0)
                area = area.Including(OnScreen(corners[i]));
        }
        // Where the box's edges pass through the near plane.
        for (int i = 0; i < 8; i++)
        {
            for (int axis = 1; axis < 8; axis <<= 1)
            {
                if ((i & axis) != 0)
                    continue;
                var (from, to) = (corners[i], corners[i | axis]);
                float a = from.Z + from.W,
                    b = to.Z + to.W;
                if (a >= 0 != b >= 0)
                    area = area.Including(OnScreen(Vector4.Lerp(from, to, a / (a - b))));
            }
        }
        return area;
    }

    private static Area OnScreen(Vector4 clip)
    {
        var point = clip.AsVector2() / clip.W * 0.5f + new Vector2(0.5f);
        return new Area(point, point);
    }

    /// <summary>The part of the picture that the box may cover.</summary>
    public Area AreaOf(in Bounds box)
    {
        var area = Area.None;
        for (int i = 0; i < 8; i++)
        {
            var side = new Vector3(i & 1, (i >> 1) & 1, i >> 2) * 2 - Vector3.One;
            var clip = Vector4.Transform(box.Centre + box.Extents * side, WorldToClip);
            if (clip.W <= 0.01f)
                return Area.Whole;
            var corner = clip.AsVector2() / clip.W * 0.5f + new Vector2(0.5f);
            area = area.Including(new Area(corner, corner));
        }
        return area;
    }
}
