global using Quabble.Features;
global using Quabble.Gameplay;
global using Quabble.Shell;
