// The game's features call each other freely; these namespaces are in scope everywhere in the game.
global using Tessaro.Board;
global using Tessaro.BoardView;
global using Tessaro.Cars;
global using Tessaro.Difficulty;
global using Tessaro.Events;
global using Tessaro.Foundation;
global using Tessaro.GameCore;
global using Tessaro.Home;
global using Tessaro.Levels;
global using Tessaro.LiveOps;
global using Tessaro.Online;
global using Tessaro.Player;
global using Tessaro.Popups;
global using Tessaro.Rules;
global using Tessaro.Services.Localization;
global using Tessaro.Ui;
