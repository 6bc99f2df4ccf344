/*
 * Checks that RunningPlacement, filled on one thread while another places, yields the same
 * triangles in the same order as placing each shape alone. OneByOne builds the expected list
 * through LitVertexStream.Place, and the nested Placement drives the running version with or
 * without a worker pool. Both turn chunks into triangles through Read, so the lists compare
 * directly. A fill goes Begin, PlaceAll on a task, Add for each shape, FinishRecording, wait, then
 * read the chunks.
 */
using System.Numerics;
using Arcspire.Desktop.Rendering;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Threading;

namespace Arcspire.Desktop.Tests.Rendering;

public sealed class RunningPlacementTests
{
    [Fact]
    public void Runs_placed_on_a_pool_while_shapes_come_hold_the_triangles_of_one_thread_placing_them_in_order()
    {
        var camera = TestCamera.LookingDown(orthographic: false);
        var grid = new PixelGrid(CameraMatrices.View(camera) * CameraMatrices.Projection(camera), 0, 0, 540, 960);
        var viewer = new Vector4(camera.Transform.Position, 1f);
        var shapes = Crowd(4000);
        var expected = OneByOne(shapes, viewer, grid);
        // Guards the test itself: if culling dropped nearly everything, the lists below could
        // match without proving much.
        Assert.True(expected.Count > 20000, "the crowd keeps triangles to compare");

        using var pool = new WorkerPool(3);

        // The first fill has more runs than pool parts; the second sizes its parts by the first.
        using var onPool = new Placement(pool);
        using var inline = new Placement(null);
        // Filling twice also shows that Begin clears what the previous fill left behind.
        for (var fill = 0; fill < 2; fill++)
        {
            var (triangles, chunks) = onPool.Fill(shapes, viewer, grid);
            Assert.Equal(expected, triangles);
            // Several chunks are required so that the comparison covers the order across chunk
            // borders and not just within one.
            Assert.True(chunks > 4, $"{chunks} chunks");
            Assert.Equal(expected, inline.Fill(shapes, viewer, grid).Triangles);
        }
    }

    private static List<(MeshGeometry Geometry, Matrix4x4 World, uint Color)> Crowd(int count)
    {
        // The fixed seed gives the same crowd in each run on a given runtime, so a failure can be
        // repeated.
        var random = new Random(9);
        var kinds = new[] { PrimitiveKind.Sphere, PrimitiveKind.Capsule, PrimitiveKind.Cube, PrimitiveKind.Cone, PrimitiveKind.Cylinder };
        // Each kind's geometry is built once and shared by many shapes, which differ only in world
        // matrix and colour.
        var meshes = kinds.Select(k => MeshGeometry.From(PrimitiveMeshes.Build(k, PrimitiveMeshes.TinySlices))).ToArray();
        var shapes = new List<(MeshGeometry, Matrix4x4, uint)>();
        for (var i = 0; i < count; i++)
        {
            var position = new Vector3((random.NextSingle() - 0.5f) * 12f, random.NextSingle(), (random.NextSingle() - 0.5f) * 12f);
            // Vectors are rows here, so the product applies left to right: scale, turn, then move.
            // Putting the translation first would scale and rotate the position as well.
            var world = Matrix4x4.CreateScale(0.1f + (random.NextSingle() * 0.5f))
                * Matrix4x4.CreateFromYawPitchRoll(random.NextSingle() * 6f, random.NextSingle(), 0f)
                * Matrix4x4.CreateTranslation(position);
            shapes.Add((meshes[random.Next(meshes.Length)], world, (uint)random.Next()));
        }

        return shapes;
    }

    /// <summary>Every shape placed by itself, in order: its kept triangles' corners and colours.</summary>
    private static List<(Vector3, Vector3, Vector3, uint)> OneByOne(List<(MeshGeometry Geometry, Matrix4x4 World, uint Color)> shapes, Vector4 viewer, PixelGrid grid)
    {
        var chunk = VertexChunk.Extra();
        var scratch = new PlaceScratch();
        var triangles = new List<(Vector3, Vector3, Vector3, uint)>();
        try
        {
            foreach (var (geometry, world, color) in shapes)
            {
                // The one chunk is reused, so its counts go back to zero for each shape. Otherwise
                // Read would add the earlier shapes' triangles again.
                chunk.VertexCount = 0;
                chunk.IndexCount = 0;
                // The scratch space is sized for this geometry before Place uses it, as the meshes
                // differ in size.
                scratch.Fit(geometry.Positions.Length, geometry.Indices.Length);
                LitVertexStream.Place(chunk, geometry, world, color, Vector4.Zero, viewer, grid, scratch, rowByRow: true);
                Read(chunk, triangles);
            }
        }
        finally
        {
            chunk.Free();
        }

        return triangles;
    }

    private static void Read(VertexChunk chunk, List<(Vector3, Vector3, Vector3, uint)> triangles)
    {
        // Only the counted part of each slot array belongs to the current contents; slots past it
        // may hold leftovers from earlier use.
        var positions = chunk.PositionSlots[..chunk.VertexCount];
        var colors = chunk.ColorSlots[..chunk.VertexCount];
        var indices = chunk.IndexSlots[..chunk.IndexCount];
        for (var i = 0; i < indices.Length; i += 3)
        {
            // Indices are relative to their own chunk. They are resolved to positions here, so
            // results compare equal however the shapes were split into chunks. The colour comes
            // from the first corner only.
            triangles.Add((positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]], colors[indices[i]]));
        }
    }

    /// <summary>A placement driven as the scene drives it: shapes added on this thread, placed beside it, read as they become ready.</summary>
    private sealed class Placement(WorkerPool? pool) : IDisposable
    {
        private readonly RunningPlacement _placement = new(() => { }) { Pool = pool };

        public (List<(Vector3, Vector3, Vector3, uint)> Triangles, int Chunks) Fill(List<(MeshGeometry Geometry, Matrix4x4 World, uint Color)> shapes, Vector4 viewer, PixelGrid grid)
        {
            _placement.Begin(viewer, grid);
            // Placing starts before the first Add so that it overlaps with recording, which is the
            // case under test.
            var placer = Task.Run(_placement.PlaceAll);
            var readyBefore = 0;
            for (var i = 0; i < shapes.Count; i++)
            {
                _placement.Add(shapes[i].Geometry, shapes[i].World, shapes[i].Color, Vector4.Zero);
                // Ready is read once into a local because the placing thread may raise it between
                // two reads.
                var ready = _placement.Ready;
                Assert.True(ready >= readyBefore, "the placed prefix only grows");
                readyBefore = ready;
            }

            // The end of recording is signalled before the wait, so the placer knows that no more
            // shapes will come. Wait also rethrows a failure from the placing thread.
            _placement.FinishRecording();
            placer.Wait();
            var triangles = new List<(Vector3, Vector3, Vector3, uint)>();
            // With the placer finished, Ready is final. The corners are copied out, so the result
            // survives the next fill's reuse of the placement.
            for (var c = 0; c < _placement.Ready; c++)
            {
                Read(_placement.ChunkAt(c), triangles);
            }

            return (triangles, _placement.Ready);
        }

        public void Dispose() => _placement.Dispose();
    }
}
