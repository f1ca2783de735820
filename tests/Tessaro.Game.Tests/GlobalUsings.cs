global using Tessaro.Board;
global using Tessaro.Foundation;
global using Tessaro.GameCore;
global using Tessaro.Levels;
global using Tessaro.Rules;
