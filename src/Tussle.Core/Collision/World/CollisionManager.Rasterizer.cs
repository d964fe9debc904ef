/*
 * Turns a segment into grid cell indices, one per call, from the start's cell to the end's. The
 * constructor fixes the direction and the row limits; each GetNext then steps along the column to
 * the row where the segment leaves it, or else into the next column.
 */
using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

public sealed partial class CollisionManager
{
    /// <summary>Walks the cells of a segment column by column. Cells outside the grid are clamped to its border.</summary>
    private struct Rasterizer
    {
        public const int Finished = -1;

        private readonly Vector2d _start;
        private readonly int _gridCntX;
        private readonly long _dx;
        private readonly long _dy;
        private readonly int _signX;
        private readonly int _signY;
        /// <summary>
        /// Picks the column's side that the segment leaves by: its right edge going right, its left
        /// going left.
        /// </summary>
        private readonly int _checkOffsetX;
        private readonly int _ex;
        private readonly int _minY;
        private readonly int _maxY;
        private int _x;
        private int _y;
        private int _nextY;
        private bool _finish;

        public Rasterizer(Vector2d start, Vector2d end, int gridCntX, int gridCntY)
        {
            _start = start;
            _gridCntX = gridCntX;
            _dx = end.x - start.x;
            _dy = end.y - start.y;
            _signX = _dx < 0 ? -1 : 1;
            _signY = _dy < 0 ? -1 : 1;
            _checkOffsetX = _dx < 0 ? 0 : 1;

            _x = CellOf(start.x, 0, gridCntX - 1);
            _y = CellOf(start.y, 0, gridCntY - 1);
            _ex = CellOf(end.x, 0, gridCntX - 1);
            int endY = CellOf(end.y, 0, gridCntY - 1);
            _minY = Math.Min(_y, endY);
            _maxY = Math.Max(_y, endY);
            _nextY = FindLastRowOfColumn();
        }

        /// <summary>The index of the next cell, or <see cref="Finished"/>.</summary>
        public int GetNext()
        {
            if (_finish)
            {
                return Finished;
            }

            // Taken before the step, so the end's cell is still returned by the call that sets
            // _finish.
            int cell = _x + _gridCntX * _y;
            if (_y != _nextY)
            {
                _y += _signY;
            }
            else if (_x == _ex)
            {
                _finish = true;
            }
            else
            {
                _x += _signX;
                _nextY = FindLastRowOfColumn();
            }

            return cell;
        }

        private readonly int FindLastRowOfColumn()
        {
            // A vertical segment always stops here, so _dx is never zero in the division below.
            if (_x == _ex)
            {
                return _signY < 0 ? _minY : _maxY;
            }

            // From (0.5, 0.5) to (2.5, 1.5), column 1 is left at x = 2, where y = 1.25, so its
            // last row is 1.
            long boundaryX = (_x + _checkOffsetX) * GridSize;
            return CellOf(_start.y + (boundaryX - _start.x) * _dy / _dx, _minY, _maxY);
        }
    }
}
