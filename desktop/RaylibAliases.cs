// Raylib types that share a name with the engine's model types they draw.
global using RlColor = Raylib_cs.Color;
global using RlImage = Raylib_cs.Image;
global using RlMaterial = Raylib_cs.Material;
global using RlMesh = Raylib_cs.Mesh;
