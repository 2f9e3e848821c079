// The C heap's live blocks by call site, written out once a second: see README.md beside this file.
// PREFIX.PID.live holds snapshots, each a line "@ monotonic-seconds live-bytes bytes-in-own-blocks bytes-in-arenas
// blocks" and then a line "site live-bytes blocks bytes-in-own-blocks" for each site above the floor;
// PREFIX.PID.sites names each site's frames once it first shows; PREFIX.PID.maps is the process's mappings.
#define _GNU_SOURCE
#include <dlfcn.h>
#include <execinfo.h>
#include <pthread.h>
#include <stdint.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <sys/mman.h>
#include <time.h>
#include <unistd.h>
#include <errno.h>
#include <unwind.h>
#include <link.h>

extern void *__libc_malloc(size_t);
extern void __libc_free(void *);
extern void *__libc_calloc(size_t, size_t);
extern void *__libc_realloc(void *, size_t);
extern void *__libc_memalign(size_t, size_t);

#define DEPTH 40
#define SLOTS (1u << 25)
#define SITES (1u << 20)
#define STRIPES 64
#define STRIPE (SLOTS / STRIPES)
#define BIG (128u << 10)

typedef struct { uintptr_t ptr; uint32_t size; uint32_t site; } Slot;
typedef struct {
    uint64_t hash;
    int64_t live, big;
    int64_t count;
    int shown;
    void *frames[DEPTH];
    int depth;
} Site;

static pthread_mutex_t lock = PTHREAD_RECURSIVE_MUTEX_INITIALIZER_NP;
static pthread_mutex_t stripes[STRIPES];
static uint32_t *siteList;
static uint32_t siteCount;
static Slot *slots;
static Site *sites;
static uint64_t used;
static int64_t total, totalBig;
static __thread int inside;
static int ready;
static FILE *liveOut, *sitesOut;

static uint64_t mix(uint64_t x) {
    x ^= x >> 33; x *= 0xff51afd7ed558ccdULL; x ^= x >> 33; x *= 0xc4ceb9fe1a85ec53ULL; x ^= x >> 33;
    return x;
}

static void setup(void) {
    slots = mmap(0, sizeof(Slot) * (size_t)SLOTS, PROT_READ | PROT_WRITE, MAP_PRIVATE | MAP_ANONYMOUS | MAP_NORESERVE, -1, 0);
    sites = mmap(0, sizeof(Site) * (size_t)SITES, PROT_READ | PROT_WRITE, MAP_PRIVATE | MAP_ANONYMOUS | MAP_NORESERVE, -1, 0);
    siteList = mmap(0, sizeof(uint32_t) * (size_t)SITES, PROT_READ | PROT_WRITE, MAP_PRIVATE | MAP_ANONYMOUS | MAP_NORESERVE, -1, 0);
    for (int i = 0; i < STRIPES; i++) pthread_mutex_init(&stripes[i], 0);
    __atomic_store_n(&ready, 1, __ATOMIC_RELEASE);
}

static uint32_t site_of(void **frames, int depth) {
    uint64_t h = 1469598103934665603ULL;
    for (int i = 0; i < depth; i++) h = mix(h ^ (uintptr_t)frames[i]);
    if (!h) h = 1;
    uint32_t at = (uint32_t)h & (SITES - 1);
    for (int probes = 0; probes < 4096; probes++) {
        Site *s = &sites[at];
        uint64_t seen = __atomic_load_n(&s->hash, __ATOMIC_ACQUIRE);
        if (seen == h) return at;
        if (!seen) {
            uint64_t empty = 0;
            if (__atomic_compare_exchange_n(&s->hash, &empty, h, 0, __ATOMIC_ACQ_REL, __ATOMIC_ACQUIRE)) {
                s->depth = depth;
                memcpy(s->frames, frames, sizeof(void *) * depth);
                uint32_t index = __atomic_fetch_add(&siteCount, 1, __ATOMIC_ACQ_REL);
                __atomic_store_n(&siteList[index], at + 1, __ATOMIC_RELEASE);
                return at;
            }
            if (empty == h) return at;
        }
        at = (at + 1) & (SITES - 1);
    }
    return 0;
}

static void count(Site *s, int64_t size, int64_t n) {
    __atomic_fetch_add(&s->live, size, __ATOMIC_RELAXED);
    __atomic_fetch_add(&s->count, n, __ATOMIC_RELAXED);
    __atomic_fetch_add(&total, size, __ATOMIC_RELAXED);
    if ((size < 0 ? -size : size) >= BIG) {
        __atomic_fetch_add(&s->big, size, __ATOMIC_RELAXED);
        __atomic_fetch_add(&totalBig, size, __ATOMIC_RELAXED);
    }
}

// Each stripe of the table has its own lock, and probes within itself.
static void insert(void *p, size_t size, uint32_t site) {
    uint64_t h = mix((uintptr_t)p);
    uint32_t stripe = (uint32_t)(h >> 58), base = stripe * STRIPE, at = (uint32_t)h & (STRIPE - 1);
    pthread_mutex_lock(&stripes[stripe]);
    while (slots[base + at].ptr) at = (at + 1) & (STRIPE - 1);
    Slot *slot = &slots[base + at];
    slot->ptr = (uintptr_t)p;
    slot->size = size > 0xffffffffu ? 0xffffffffu : (uint32_t)size;
    slot->site = site;
    pthread_mutex_unlock(&stripes[stripe]);
    __atomic_fetch_add(&used, 1, __ATOMIC_RELAXED);
    count(&sites[site], (int64_t)size, 1);
}

// Linear probing with backward-shift deletion, so no tombstones pile up.
static void erase(void *p) {
    uint64_t h = mix((uintptr_t)p);
    uint32_t stripe = (uint32_t)(h >> 58), base = stripe * STRIPE, at = (uint32_t)h & (STRIPE - 1);
    pthread_mutex_lock(&stripes[stripe]);
    while (slots[base + at].ptr != (uintptr_t)p) {
        if (!slots[base + at].ptr) { pthread_mutex_unlock(&stripes[stripe]); return; }
        at = (at + 1) & (STRIPE - 1);
    }
    uint32_t site = slots[base + at].site;
    int64_t size = slots[base + at].size;
    uint32_t hole = at;
    for (uint32_t next = (hole + 1) & (STRIPE - 1); slots[base + next].ptr; next = (next + 1) & (STRIPE - 1)) {
        uint32_t home = (uint32_t)mix(slots[base + next].ptr) & (STRIPE - 1);
        int between = hole <= next ? (home > hole && home <= next) : (home > hole || home <= next);
        if (!between) { slots[base + hole] = slots[base + next]; hole = next; }
    }
    slots[base + hole].ptr = 0;
    pthread_mutex_unlock(&stripes[stripe]);
    __atomic_fetch_sub(&used, 1, __ATOMIC_RELAXED);
    count(&sites[site], -size, -1);
}

// Native frames by their unwind tables; past the first frame that has none (compiled .NET code), by the chain of
// frame pointers, which the runtime's code keeps.
typedef struct { void **frames; int n, max; uintptr_t rbp, ip; int stopped; } Walk;
static __thread uintptr_t stackLow, stackHigh;

static _Unwind_Reason_Code step(struct _Unwind_Context *context, void *arg) {
    Walk *w = arg;
    uintptr_t ip = _Unwind_GetIP(context);
    if (!ip || w->n >= w->max) { w->stopped = 0; return _URC_END_OF_STACK; }
    w->frames[w->n++] = (void *)ip;
    w->rbp = _Unwind_GetGR(context, 6);
    w->stopped = 1;
    return _URC_NO_REASON;
}

#define DEEP 96
#define INNER 8
#define RANGES 1024

// The loaded objects' address ranges, read again at most once a second when an address falls in none.
static struct { uintptr_t lo, hi; } ranges[RANGES];
static int nranges;
static pthread_mutex_t rangeLock = PTHREAD_MUTEX_INITIALIZER;
static time_t rangesRead;

static int add_range(struct dl_phdr_info *info, size_t size, void *data) {
    (void)size; (void)data;
    uintptr_t lo = ~(uintptr_t)0, hi = 0;
    for (int i = 0; i < info->dlpi_phnum; i++)
        if (info->dlpi_phdr[i].p_type == PT_LOAD) {
            uintptr_t a = info->dlpi_addr + info->dlpi_phdr[i].p_vaddr;
            if (a < lo) lo = a;
            if (a + info->dlpi_phdr[i].p_memsz > hi) hi = a + info->dlpi_phdr[i].p_memsz;
        }
    if (hi && nranges < RANGES) { ranges[nranges].lo = lo; ranges[nranges].hi = hi; nranges++; }
    return 0;
}

static int object_of(uintptr_t ip) {
    for (int pass = 0; pass < 2; pass++) {
        int n = __atomic_load_n(&nranges, __ATOMIC_ACQUIRE);
        for (int i = 0; i < n; i++)
            if (ip >= ranges[i].lo && ip < ranges[i].hi) return i;
        if (pass) break;
        time_t now = time(0);
        if (now == rangesRead) break;
        pthread_mutex_lock(&rangeLock);
        if (now != rangesRead) {
            rangesRead = now;
            __atomic_store_n(&nranges, 0, __ATOMIC_RELEASE);
            dl_iterate_phdr(add_range, 0);
        }
        pthread_mutex_unlock(&rangeLock);
    }
    return -1;
}

// The innermost frames, where the block is asked for, and the two frames on each side of every change of library on
// the way out, such as where Skia or the runtime's code called into the driver; the rest, deep in one library, are
// left out.
static int walk(void **frames, int max) {
    void *deep[DEEP];
    Walk w = {deep, 0, DEEP, 0, 0, 0};
    _Unwind_Backtrace(step, &w);
    int native = w.n;
    if (w.stopped) {
        if (!stackHigh) {
            pthread_attr_t attr;
            void *low; size_t len;
            if (pthread_getattr_np(pthread_self(), &attr) == 0) {
                pthread_attr_getstack(&attr, &low, &len);
                pthread_attr_destroy(&attr);
                stackLow = (uintptr_t)low; stackHigh = (uintptr_t)low + len;
            } else stackHigh = 1;
        }
        uintptr_t rbp = w.rbp;
        int managed = 0;
        while (w.n < DEEP && managed < 10 && rbp >= stackLow && rbp + 16 <= stackHigh && (rbp & 7) == 0) {
            uintptr_t next = ((uintptr_t *)rbp)[0], ret = ((uintptr_t *)rbp)[1];
            if (!ret) break;
            deep[w.n++] = (void *)ret;
            managed++;
            if (next <= rbp) break;
            rbp = next;
        }
    }
    int objects[DEEP];
    for (int i = 0; i < native; i++) objects[i] = object_of((uintptr_t)deep[i]);
    int n = 0, gap = 0;
    for (int i = 0; i < w.n && n < max; i++) {
        int keep = i < INNER + 2 || i >= native - 2;
        for (int d = -2; d <= 1 && !keep; d++)
            if (i + d >= 0 && i + d + 1 < native && objects[i + d] != objects[i + d + 1]) keep = 1;
        if (keep) {
            if (gap && n < max) frames[n++] = (void *)1;
            gap = 0;
            if (n < max) frames[n++] = deep[i];
        } else
            gap = 1;
    }
    return n;
}

static void record(void *p, size_t size) {
    if (!p || inside) return;
    inside = 1;
    if (!__atomic_load_n(&ready, __ATOMIC_ACQUIRE)) {
        pthread_mutex_lock(&lock);
        if (!ready) setup();
        pthread_mutex_unlock(&lock);
    }
    void *frames[DEPTH + 2];
    int depth = walk(frames, DEPTH + 2) - 2;
    if (depth < 0) depth = 0;
    if (__atomic_load_n(&used, __ATOMIC_RELAXED) < SLOTS / 10 * 7) insert(p, size, site_of(frames + 2, depth));
    inside = 0;
}

static void forget(void *p) {
    if (!p || !__atomic_load_n(&ready, __ATOMIC_ACQUIRE)) return;
    erase(p);
}

void *malloc(size_t n) { void *p = __libc_malloc(n); record(p, n); return p; }
void free(void *p) { forget(p); __libc_free(p); }
void *calloc(size_t a, size_t b) { void *p = __libc_calloc(a, b); record(p, a * b); return p; }
void *realloc(void *old, size_t n) {
    forget(old);
    void *p = __libc_realloc(old, n);
    if (p) record(p, n);
    return p;
}
void *memalign(size_t a, size_t n) { void *p = __libc_memalign(a, n); record(p, n); return p; }
void *aligned_alloc(size_t a, size_t n) { return memalign(a, n); }
int posix_memalign(void **out, size_t a, size_t n) {
    void *p = __libc_memalign(a, n);
    if (!p) return ENOMEM;
    record(p, n);
    *out = p;
    return 0;
}
void *valloc(size_t n) { return memalign(sysconf(_SC_PAGESIZE), n); }

static void name_frame(FILE *out, void *frame) {
    Dl_info info;
    if (frame == (void *)1) { fputs(" ...", out); return; }
    if (dladdr(frame, &info) && info.dli_fname) {
        const char *lib = strrchr(info.dli_fname, '/');
        lib = lib ? lib + 1 : info.dli_fname;
        if (info.dli_sname)
            fprintf(out, " %s:%s+0x%lx", lib, info.dli_sname, (unsigned long)((char *)frame - (char *)info.dli_saddr));
        else
            fprintf(out, " %s+0x%lx", lib, (unsigned long)((char *)frame - (char *)info.dli_fbase));
    } else
        fprintf(out, " ?%p", frame);
}

static void *writer(void *unused) {
    (void)unused;
    inside = 1;
    long passes = 0;
    const char *prefix = getenv("HEAPTRACE_OUT") ? getenv("HEAPTRACE_OUT") : "heaptrace";
    long floor = getenv("HEAPTRACE_FLOOR") ? atol(getenv("HEAPTRACE_FLOOR")) : 64 << 10;
    for (;;) {
        struct timespec pause = {1, 0};
        nanosleep(&pause, 0);
        if (!ready) continue;
        struct timespec now;
        clock_gettime(CLOCK_MONOTONIC, &now);
        fprintf(liveOut, "@ %.3f %ld %ld %ld %lu\n", now.tv_sec + now.tv_nsec / 1e9, (long)total, (long)totalBig,
                (long)(total - totalBig), (unsigned long)used);
        uint32_t known = __atomic_load_n(&siteCount, __ATOMIC_ACQUIRE);
        for (uint32_t k = 0; k < known; k++) {
            uint32_t entry = __atomic_load_n(&siteList[k], __ATOMIC_ACQUIRE);
            if (!entry) continue;
            uint32_t i = entry - 1;
            Site *s = &sites[i];
            if (s->live < floor) continue;
            fprintf(liveOut, "%u %ld %ld %ld\n", i, (long)s->live, (long)s->count, (long)s->big);
            if (!s->shown) {
                s->shown = 1;
                fprintf(sitesOut, "%u", i);
                for (int f = 0; f < s->depth; f++) name_frame(sitesOut, s->frames[f]);
                fputc('\n', sitesOut);
            }
        }
        if (++passes % 20 == 1) {
            char from[64], to[4096], line[4096];
            snprintf(from, sizeof from, "/proc/%d/maps", getpid());
            snprintf(to, sizeof to, "%s.%d.maps", prefix, getpid());
            FILE *in = fopen(from, "r"), *out = fopen(to, "w");
            while (in && out && fgets(line, sizeof line, in)) fputs(line, out);
            if (in) fclose(in);
            if (out) fclose(out);
        }
        fflush(liveOut);
        fflush(sitesOut);
    }
    return 0;
}

__attribute__((constructor)) static void start(void) {
    inside = 1;
    void *warm[4];
    backtrace(warm, 4);
    const char *prefix = getenv("HEAPTRACE_OUT");
    if (!prefix) prefix = "heaptrace";
    char path[4096];
    snprintf(path, sizeof path, "%s.%d.live", prefix, getpid());
    liveOut = fopen(path, "w");
    snprintf(path, sizeof path, "%s.%d.sites", prefix, getpid());
    sitesOut = fopen(path, "w");
    // A child, such as a bench's measurement in a process of its own, is traced too, in files of its own.
    pthread_t thread;
    pthread_create(&thread, 0, writer, 0);
    pthread_detach(thread);
    inside = 0;
}
