global using Quabble.Data;
global using Quabble.Features;
global using Quabble.Gameplay;
global using Quabble.Platform;
global using Quabble.Services;
global using Quabble.Shell;
global using Quabble.UI;
global using Vexa;
