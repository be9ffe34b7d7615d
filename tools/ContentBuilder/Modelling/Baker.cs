using static System.MathF;

namespace ContentBuilder.Modelling;

/// <summary>The light at one corner. A buried corner lies inside another solid and sees none.</summary>
public readonly record struct BakedLight(Vector3 Bounce, float Open, float Sun, bool Buried = false);

/// <summary>Traces occlusion, bounce and soft sun shadow into corners, splitting edges where the light changes fast.</summary>
public sealed class Baker
{
    /// <summary>Whatever glows this much or more blocks no light.</summary>
    public const float CastsNoShadow = .12f;

    private const float SunSpread = .17f;
    private const float SunReach = 14;
    private const int Refinements = 8;

    /// <summary>Towards the sun, in the space that shapes are made in.</summary>
    private static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(-.42f, .76f, .58f));

    private readonly Shape _shape;
    private readonly ModelRecipeAttribute _recipe;
    private readonly int _skyRays;
    private readonly Dictionary<ShapePart, RayTracer> _groups;
    private readonly HashSet<(int, int)> _triedEdges = [];
    private readonly List<BakedLight> _light;

    private Baker(Shape shape, ModelRecipeAttribute recipe, bool draft)
    {
        (_shape, _recipe, _skyRays) = (shape, recipe, draft ? 36 : 144);
        _groups = shape
            .Triangles.GroupBy(triangle => shape.PartOf(triangle).LightGroup)
            .ToDictionary(group => group.Key, group => new RayTracer(shape, group));
        _light = [.. shape.Corners.AsParallel().AsOrdered().Select(Sample)];
    }

    /// <summary>Refines the shape and gives the light for each of its corners. A draft is rougher and quicker.</summary>
    public static IReadOnlyList<BakedLight> Bake(Shape shape, ModelRecipeAttribute recipe, bool draft)
    {
        var baker = new Baker(shape, recipe, draft);
        for (int pass = 0; pass < (draft ? 3 : Refinements) && baker.Refine(); pass++)
            Remesher.FlipSlivers(shape);
        if (!recipe.KeepsBuried)
            Remesher.DropBuried(shape, corner => baker._light[corner].Buried);
        baker.Heal();
        // Only now, so that the light along the ground is healed as before.
        if (recipe.DropsUnderground)
            Remesher.DropUnderground(shape);
        if (shape.Sights.Count > 0)
            Remesher.DropUnseen(shape);
        return baker._light;
    }

    private BakedLight Sample(Corner corner)
    {
        var group = corner.Coat.Part.LightGroup;
        if (corner.Coat.Glow >= 1 || !_groups.TryGetValue(group, out var tracer))
            return new BakedLight(default, 1, 1);

        var from = corner.Position + corner.Normal * .012f;
        var bounce = Vector3.Zero;
        float blocked = 0;
        int fromInside = 0;
        for (int i = 0; i < _skyRays; i++)
        {
            if (tracer.Trace(from, RayTracer.Spiral(corner.Normal, i, _skyRays, 1), _recipe.Reach) is not { } hit)
                continue;
            float nearness = 1 - hit.Distance * hit.Distance / (_recipe.Reach * _recipe.Reach);
            blocked += nearness;
            bounce += hit.Colour * nearness;
            fromInside += hit.FromInside ? 1 : 0;
        }

        bool standsStill = _recipe.Kind == ModelKind.Set && group.Parent is null;
        float sun = standsStill ? Sunlight(tracer, from + corner.Normal * .02f) : 1;
        return new BakedLight(bounce / _skyRays, 1 - blocked / _skyRays, sun, fromInside > _skyRays * .3f);
    }

    private float Sunlight(RayTracer tracer, Vector3 from)
    {
        int rays = _skyRays / 2;
        int lit = 0;
        for (int i = 0; i < rays; i++)
            if (
                tracer.Trace(from, RayTracer.Spiral(SunDirection, i, rays, SunSpread), SunReach, anyWillDo: true)
                is null
            )
                lit++;
        return lit / (float)rays;
    }

    /// <summary>Splits the edges whose middle is lit otherwise than their ends suggest. False when there are none.</summary>
    private bool Refine()
    {
        var middles = _shape
            .Edges()
            .Where(edge => _shape.Distance(edge.A, edge.B) > _recipe.ShortestEdge && _triedEdges.Add(edge))
            .ToArray()
            .AsParallel()
            .AsOrdered()
            .Select(edge => (Edge: edge, Corner: Corner.Between(_shape.Corners[edge.A], _shape.Corners[edge.B])))
            .Select(middle => (middle.Edge, middle.Corner, Light: Sample(middle.Corner)))
            .ToArray();

        Dictionary<(int, int), int> splits = [];
        foreach (var (edge, corner, light) in middles)
        {
            float length = Min(_shape.Distance(edge.A, edge.B) / _recipe.ShortestEdge, 6);
            if (Error(_light[edge.A], light, _light[edge.B], corner.Normal) * length < .07f)
                continue;
            splits[edge] = _shape.Corners.Count;
            _shape.Corners.Add(corner);
            _light.Add(light);
        }
        Remesher.Split(_shape, splits);
        return splits.Count > 0;
    }

    private static float Error(BakedLight a, BakedLight middle, BakedLight b, Vector3 normal)
    {
        if (a.Buried || middle.Buried || b.Buried)
            return a.Buried && middle.Buried && b.Buried ? 0 : .04f;
        float sunError = Abs(middle.Sun - (a.Sun + b.Sun) / 2) * Max(0, Vector3.Dot(normal, SunDirection));
        return Abs(middle.Open - (a.Open + b.Open) / 2) + .6f * sunError;
    }

    /// <summary>Smooths the light. Buried corners borrow their neighbours', so that their blackness does not leak out.</summary>
    private void Heal()
    {
        var edges = _shape.Edges();
        for (int pass = 0; pass < 3; pass++)
        {
            var sums = new (Vector3 Bounce, Vector2 OpenAndSun, float Weight)[_light.Count];
            foreach (var (a, b) in edges)
            {
                float weight = 1 / (.002f + Pow(_shape.Distance(a, b), 2));
                Gather(ref sums[a], _light[b], weight);
                Gather(ref sums[b], _light[a], weight);
            }
            for (int i = 0; i < sums.Length; i++)
            {
                Gather(ref sums[i], _light[i], sums[i].Weight + 150);
                var (bounce, light, weight) = sums[i];
                if (weight > 0)
                    _light[i] = new(
                        bounce / weight,
                        light.X / weight * (_light[i].Buried ? .85f : 1),
                        light.Y / weight
                    );
            }
        }

        // What is still buried shows only when a part moves, and should then be dim rather than black.
        for (int i = 0; i < _light.Count; i++)
            if (_light[i].Buried)
                _light[i] = new BakedLight(default, .55f, .5f);

        static void Gather(ref (Vector3 Bounce, Vector2 OpenAndSun, float Weight) sum, BakedLight light, float weight)
        {
            if (light.Buried)
                return;
            sum.Bounce += light.Bounce * weight;
            sum.OpenAndSun += new Vector2(light.Open, light.Sun) * weight;
            sum.Weight += weight;
        }
    }
}
