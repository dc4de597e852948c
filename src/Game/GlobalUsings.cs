global using Quabble.Shell;
