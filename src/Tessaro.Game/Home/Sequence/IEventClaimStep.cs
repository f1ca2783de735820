namespace Tessaro.Home;

/// <summary>Marks the claim steps of a level's event items, which a home button may skip together with their flights.</summary>
public interface IEventClaimStep;
