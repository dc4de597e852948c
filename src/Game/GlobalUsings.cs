global using Quabble.Data;
global using Quabble.Platform;
global using Quabble.Services;
global using Quabble.Shell;
global using Vexa;
