using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ringside.Desktop.World;

/// <summary>
/// CPU-side vertex arrays for a mesh about to be uploaded: allocated natively so raylib can
/// read them, and freed right after the upload. The index array stays, because raylib draws
/// indexed only while that pointer is set.
/// </summary>
public static unsafe class NativeMeshBuffers
{
    public static Mesh Allocate(int vertices, int indices, bool zeroPositions = false)
    {
        nuint positionBytes = (nuint)(vertices * 3 * sizeof(float));
        return new Mesh
        {
            VertexCount = vertices,
            TriangleCount = indices / 3,
            Vertices = (float*)(zeroPositions ? NativeMemory.AllocZeroed(positionBytes) : NativeMemory.Alloc(positionBytes)),
            Normals = (float*)(zeroPositions ? NativeMemory.AllocZeroed(positionBytes) : NativeMemory.Alloc(positionBytes)),
            TexCoords = (float*)NativeMemory.Alloc((nuint)(vertices * 2 * sizeof(float))),
            Colors = (byte*)NativeMemory.Alloc((nuint)(vertices * 4)),
            Indices = (ushort*)NativeMemory.Alloc((nuint)(indices * sizeof(ushort))),
        };
    }

    public static void Upload(ref Mesh mesh, bool dynamic)
    {
        Raylib.UploadMesh(ref mesh, dynamic);
        NativeMemory.Free(mesh.Vertices); mesh.Vertices = null;
        NativeMemory.Free(mesh.Normals); mesh.Normals = null;
        NativeMemory.Free(mesh.TexCoords); mesh.TexCoords = null;
        NativeMemory.Free(mesh.Colors); mesh.Colors = null;
    }
}
