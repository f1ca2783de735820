using Tessaro.Cars;
using Tessaro.Engine.Graphics3D;
using Tessaro.Game.Tests.Hosting;
using static Tessaro.Game.Tests.Cars.CarScreenDriver;

namespace Tessaro.Game.Tests.Cars;

/// <summary>The still car's combined meshes take the same memory however far its restoration has gone.</summary>
public sealed class CarMeshRoomTests
{
    [Fact]
    public void EachHalfIsCombinedIntoOneMeshWithTheSameRoomWhateverStepsAreDone()
    {
        var worn = Halves(before: null);
        var worked = Halves(before: () =>
        {
            foreach (var step in CarDataManager.Instance.CurrentCarData.actionDatas.Take(StepsDone))
                step.Finished = true;
        });

        Assert.NotEqual(worn.Select(h => h.Shown), worked.Select(h => h.Shown));
        Assert.Equal(worn.Select(h => h.Room), worked.Select(h => h.Room));
        Assert.All(worn.Concat(worked), half => Assert.InRange(half.Shown, 1, half.Room));
    }

    private const int StepsDone = 10;

    // What each half's single combined mesh shows and the vertex room it was made with.
    private static (int Shown, int Room)[] Halves(Action? before)
    {
        using var driver = Open(BootFixture.FreshFolder(), before);
        return In(
            driver,
            () =>
                new[] { CarCombiner.Instance!.upperCombiner!, CarCombiner.Instance.lowerCombiner! }
                    .Select(static combiner => Assert.Single(combiner.Combined).GetComponent<MeshRenderer3D>()!.Mesh!)
                    .Select(static mesh => (mesh.VertexCount, mesh.Positions.Capacity))
                    .ToArray()
        );
    }
}
