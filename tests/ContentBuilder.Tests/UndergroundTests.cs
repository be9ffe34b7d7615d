/*
 * Bakes a flat ground with a ball sunk halfway into it, then looks for triangles left below and
 * above the surface. The rows vary whether the ball stands on the ground and whether the recipe
 * asks for dropping.
 */
using System.Numerics;
using ContentBuilder.Modelling;

namespace ContentBuilder.Tests;

public class UndergroundTests
{
    /// <summary>
    /// The ground reaches from -30 to 30, so a ball at 40 lies beyond it and keeps its lower half.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(0, false, false)]
    [InlineData(40, true, false)]
    public void DropsOnlyWhatTheGroundHides(float ballX, bool dropsUnderground, bool dropped)
    {
        var shape = new Shape();
        shape.Quad(new Vector3(-30, 0, -30), new Vector3(0, 0, 60), new Vector3(60, 0, 0), Vector3.One, 4);
        shape.Ball(ballX, 0, 0, 1, Vector3.One);
        var recipe = new ModelRecipeAttribute("Ground", ModelKind.Set) { DropsUnderground = dropsUnderground };

        Baker.Bake(shape, recipe, draft: true);

        // The margin of .01 leaves out the ground itself, which lies at height 0.
        var underground = shape.Triangles.Where(t =>
            new[] { t.A, t.B, t.C }.All(corner => shape.Corners[corner].Position.Y < -.01f)
        );
        var aboveGround = shape.Triangles.Where(t =>
            new[] { t.A, t.B, t.C }.All(corner => shape.Corners[corner].Position.Y > .01f)
        );
        Assert.Equal(dropped, !underground.Any());
        Assert.NotEmpty(aboveGround);
    }
}
