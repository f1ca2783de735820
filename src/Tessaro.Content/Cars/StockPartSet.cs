using Tessaro.Cars;

namespace Tessaro.Content.Cars;

/// <summary>The restorable parts of a car built from stock parts, and the one part whose look the player chooses.</summary>
public sealed class StockPartSet
{
    public required CarPart Body { get; init; }
    public required CarPart Hood { get; init; }
    public required CarPart Grille { get; init; }
    public required CarPart Headlights { get; init; }
    public required CarPart Rearlights { get; init; }
    public required CarPart Mirrors { get; init; }
    public required CarPart FrontBumper { get; init; }
    public required CarPart RearBumper { get; init; }
    public required CarPart Hubcaps { get; init; }
    public required CarPart Glass { get; init; }
    public required CarPart Choice { get; init; }

    public IEnumerable<CarPart> All =>
        [Body, Hood, Grille, Headlights, Rearlights, Mirrors, FrontBumper, RearBumper, Hubcaps, Glass, Choice];

    /// <summary>
    /// The parts swapped old for new in one sweep: every panel, lamp and trim piece but those the car's steps take
    /// off and put on by themselves.
    /// </summary>
    public CarPart[] SweptBut(params CarPart[] handledApart) =>
        [
            .. new[] { Body, Hood, Grille, Headlights, Rearlights, Mirrors, FrontBumper, RearBumper, Hubcaps }.Except(
                handledApart
            ),
        ];

    /// <summary>The parts whose new versions carry the body paint.</summary>
    public CarPart[] Painted => [Body, Hood, Mirrors];

    /// <summary>What the spray colours: the painted parts and the spoiler, whose lip is painted in the body's colour.</summary>
    public CarPart[] SprayedWithLip => [.. Painted, Choice];
}
