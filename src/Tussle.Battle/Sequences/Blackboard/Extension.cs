namespace Tussle.Battle.Sequences;

/// <summary>The blackboard's slots under the numbers that records use. Add to a number to reach the slots after it.</summary>
public static class Extension
{
    extension(FsParam param)
    {
        public Entity? GetEntity(FsParamIndex idx) => param.GetEntity((int)idx);

        public EntitySlotRun GetEntities(FsParamIndex first, int count) => new(param, first, count);

        public void SetEntity(FsParamIndex idx, Entity? ent) => param.SetEntity((int)idx, ent);

        public Vector2d GetVector(FsParamIndex idx, Vector2d def = default) => param.GetVector((int)idx, def);

        public bool TryGetVector(FsParamIndex idx, out Vector2d vec) => param.TryGetVector((int)idx, out vec);

        public void SetVector(FsParamIndex idx, Vector2d vec) => param.SetVector((int)idx, vec);

        public long GetLong(FsParamIndex idx, long def = 0) => param.GetLong((int)idx, def);

        public bool TryGetLong(FsParamIndex idx, out long l) => param.TryGetLong((int)idx, out l);

        public void SetLong(FsParamIndex idx, long l) => param.SetLong((int)idx, l);

        public T? GetObject<T>(FsParamIndex idx)
            where T : class => param.GetObject<T>((int)idx);

        public void SetObject(FsParamIndex idx, object? obj) => param.SetObject((int)idx, obj);

        public IEffectView? GetGameObject(FsParamIndex idx) => param.GetGameObject((int)idx);

        public void SetGameObject(FsParamIndex idx, IEffectView? go) => param.SetGameObject((int)idx, go);

        /// <summary>
        /// Writes one of a run of results, unless the record has switched the whole run off with a negative number.
        /// </summary>
        public void StoreEntity(FsParamIndex first, int offset, Entity? ent)
        {
            if (first >= 0)
            {
                param.SetEntity(first + offset, ent);
            }
        }
    }

    extension(FsParamIndex idx)
    {
        // The sum is taken as it is, so Invalid + 2 reads slot 1.
        public Entity? GetEntity(FsParam param, int addIdx = 0) => param.GetEntity((int)idx + addIdx);

        public Vector2d GetVector(FsParam param, int addIdx = 0) => param.GetVector((int)idx + addIdx);

        public long GetLong(FsParam param, int addIdx = 0) => param.GetLong((int)idx + addIdx);

        public T? GetObject<T>(FsParam param, int addIdx = 0)
            where T : class => param.GetObject<T>((int)idx + addIdx);

        public IEffectView? GetGameObject(FsParam param, int addIdx = 0) => param.GetGameObject((int)idx + addIdx);
    }
}
