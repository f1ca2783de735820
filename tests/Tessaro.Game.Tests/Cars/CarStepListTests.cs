/*
 * Exercises the car's step list without the car screen, on small config tables and a hand-built
 * CarActionManager of five steps. Steps builds the list, SetCar binds it to the car's record and
 * brings that record into line, and Confirm or StartAction then finishes single steps. The tests
 * enter a FoundationWorld before they touch the managers reached through Instance, and compare
 * records, stars and layers afterwards.
 */
using Tessaro.Cars;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Foundation;

namespace Tessaro.Game.Tests.Cars;

public sealed class CarStepListTests
{
    private const ItemID Car = ItemID.Car_1;

    /// <summary>Steps A, B, hidden H (the end override of B, right after it), C, D.</summary>
    private static CarActionManager Steps(params CarAction[] extra)
    {
        CarConfigManager.BuiltIn.Value = () =>
            new CarConfigManager { carAssets = [new CarConfig { itemID = Car, taskCount = 5 }] };
        // Prices each CarActionID at one star, so a charge shows up as a drop of exactly 1.
        CarActionConfigManager.BuiltIn.Value = () =>
            new CarActionConfigManager
            {
                actionConfigs = Enum.GetValues<CarActionID>()
                    .Select(id => new CarActionConfig { iD = id, star = 1 })
                    .ToList(),
            };
        var root = new SceneObject("Actions");
        var manager = root.AddComponent(new CarActionManager());
        CarAction Add(CarActionID id, bool hidden = false)
        {
            var step = new SceneObject($"Step_{id}_x", root).AddComponent(new CarAction { id = id, isHidden = hidden });
            manager.carActions.Add(step);
            return step;
        }
        Add(CarActionID.Hood_Out);
        var b = Add(CarActionID.Door_Out);
        // Adding inside the assignment puts the hidden step right after Door_Out, at index 2,
        // where the tests look for it.
        b.endOverride = Add(CarActionID.LiftCar_Down, hidden: true);
        Add(CarActionID.Door_In);
        Add(CarActionID.Hood_In);
        manager.carActions.AddRange(extra);
        return manager;
    }

    /// <summary>
    /// Reads in list order, so position 0 is Hood_Out, 1 Door_Out, 2 the hidden LiftCar_Down, 3
    /// Door_In and 4 Hood_In.
    /// </summary>
    private static bool[] Finished(CarActionManager manager) =>
        manager.carActions.Select(a => CarDataManager.Instance.Item(Car).Item(a.id).finished).ToArray();

    [Fact]
    public void ProgressIsAlwaysAPrefixUpToTheLastFinishedVisibleStepAndItsEndOverride()
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var manager = Steps();
        var record = CarDataManager.Instance.Item(Car);
        record.Item(CarActionID.Door_Out).finished = true;
        record.Item(CarActionID.Hood_In).finished = false;
        // A record of a step the car does not have is dropped.
        record.Item(CarActionID.Roof_Out).finished = true;

        manager.SetCar(Car);

        // The last finished visible step is Door_Out at index 1. Hood_Out before it is filled in
        // and its end override at index 2 follows it, which gives three finished and two open.
        Assert.Equal([true, true, true, false, false], Finished(manager));
        Assert.DoesNotContain(record.actionDatas, a => a.id == CarActionID.Roof_Out);
        Assert.All(manager.carActions, a => Assert.Same(record, a.carData));
    }

    [Fact]
    public void NothingFinishedResetsEverythingAndAFinishedCarFinishesEverything()
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var manager = Steps();
        var record = CarDataManager.Instance.Item(Car);
        // Only the hidden step is marked, and that alone does not count as progress, so SetCar
        // clears it.
        record.Item(CarActionID.LiftCar_Down).finished = true;
        manager.SetCar(Car);
        Assert.All(Finished(manager), Assert.False);

        record.finished = true;
        manager.SetCar(Car);
        Assert.All(Finished(manager), Assert.True);
        // Four of the five steps are visible. Two reads give two different lists, so they cannot
        // be compared by reference.
        Assert.Equal(4, manager.DecorActions.Count);
        Assert.NotSame(manager.DecorActions, manager.DecorActions);
    }

    [Fact]
    public void AHiddenStepIsRecordedWithoutChargingAndAVisibleOneChargesItsPriceOnce()
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var manager = Steps();
        manager.SetCar(Car);
        PlayerStatus.Instance.starNum = 3;

        manager.carActions[2].Confirm();
        Assert.Equal(3, PlayerStatus.Instance.starNum);
        manager.carActions[1].Confirm();

        Assert.Equal(2, PlayerStatus.Instance.starNum);
        // Confirm marks its own step only: Hood_Out stays open although later steps are done,
        // because it is SetCar that applies the prefix rule.
        Assert.Equal([false, true, true, false, false], Finished(manager));
    }

    [Fact]
    public void AnAutomaticRemoveStepTakesThePartOffConfirmsAndTidiesUp()
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var car = new SceneObject("Car");
        var part = new SceneObject("Hood_Part", car).AddComponent(new CarPart());
        part.bone = new SceneObject("bone", part.Owner);
        var old = new SceneObject(CarPart.OldName, part.bone);
        new SceneObject("hood_old", old).AddComponent(new MeshRenderer3D());
        var remove = new SceneObject("Step_01_Remove", car).AddComponent(
            new CarRemoveAction
            {
                id = CarActionID.Hood_Out,
                removeCarParts = [part],
                destroyDelayTime = 0.5f,
            }
        );
        var manager = Steps(remove);
        manager.SetCar(Car);
        PlayerStatus.Instance.starNum = 3;
        Assert.True(part.OldVersionActive);

        remove.StartAction();
        game.Step();

        Assert.True(remove.Done);
        Assert.False(part.OldVersionActive);
        Assert.Equal(2, PlayerStatus.Instance.starNum);
        Assert.True(remove.carActionData!.finished);
        // The part is still on the ExcludeCombine layer while the 0.5 s destroyDelayTime runs; 0.6
        // s of stepping is enough to see it on Car.
        Assert.True(Layers3D.IsOn(part.Owner, "ExcludeCombine"));
        game.StepSeconds(0.6);
        Assert.True(Layers3D.IsOn(part.Owner, "Car"));
    }
}
