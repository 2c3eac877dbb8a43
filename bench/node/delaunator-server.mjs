// Triangulates the same points as the C# benchmark, on request: the points come once, as a file of little-endian
// doubles (x0, y0, x1, y1, ...); each line "run" on standard input triangulates them anew and answers with the
// number of triangle indices; "quit" ends it.
import { readFileSync } from 'node:fs';
import { createInterface } from 'node:readline';
import Delaunator from 'delaunator';

const bytes = readFileSync(process.argv[2]);
const coords = new Float64Array(bytes.buffer, bytes.byteOffset, bytes.byteLength / 8);
const lines = createInterface({ input: process.stdin });
process.stdout.write('ready\n');
for await (const line of lines) {
    if (line === 'run') {
        const triangulation = new Delaunator(coords);
        process.stdout.write(triangulation.triangles.length + '\n');
    } else if (line === 'quit') {
        break;
    }
}
process.exit(0);
