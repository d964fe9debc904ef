namespace Tussle.Core.Collections;

/// <summary>Hands out ids from 1 upwards; the id returned last is used again first.</summary>
public class IdGenerator
{
    private const int FirstCapacity = 8;

    private uint[] _freeIdArray = EmptyArray<uint>.Get;
    private int _freeIdCnt;
    private uint _maxId;

    public uint Get() => _freeIdCnt > 0 ? _freeIdArray[--_freeIdCnt] : ++_maxId;

    public void Return(uint id)
    {
        if (_freeIdCnt >= _freeIdArray.Length)
        {
            Array.Resize(ref _freeIdArray, Math.Max(FirstCapacity, 2 * _freeIdCnt));
        }

        _freeIdArray[_freeIdCnt++] = id;
    }

    /// <summary>Makes room for this many ids given back at once, so that giving them back allocates nothing.</summary>
    public void EnsureRoom(int count)
    {
        if (_freeIdArray.Length < count)
        {
            Array.Resize(ref _freeIdArray, count);
        }
    }

    public void Reset()
    {
        _freeIdCnt = 0;
        _maxId = 0;
    }
}
