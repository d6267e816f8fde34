#!/usr/bin/env bash
# The content service under load beside nginx serving the same folder on loopback (wrk, 64 connections):
# requests per second and p99 latency of each, for a small file and a 2 MB video, and their ratios.
# Both servers get the same four cores and wrk four others, so the ratio compares the servers, not the
# share of the machine each got. Needs Debian's nginx and wrk (installed when run as root).
# Usage: bench/content-server-vs-nginx.sh [SECONDS]
set -euo pipefail
cd "$(dirname "$0")/.."
seconds="${1:-10}"
if ! command -v nginx >/dev/null || ! command -v wrk >/dev/null; then
  if [ "$(id -u)" = 0 ]; then apt-get install -y -qq nginx-light wrk >/dev/null || apt-get install -y -qq nginx wrk >/dev/null
  else echo "run: sudo apt-get install nginx wrk"; exit 1; fi
fi
work=$(mktemp -d); trap 'kill $svc $ngx 2>/dev/null; rm -rf "$work"' EXIT
mkdir -p "$work/content/lexora/ui" "$work/content/videos"
cp src/Marlune/content/Resources/UIScripts/marlune_english_ui.json "$work/content/lexora/ui/"
head -c 2000000 /dev/urandom > "$work/content/videos/clip.mp4"

cat > "$work/nginx.conf" <<CONF
worker_processes 4; daemon off; pid $work/nginx.pid; error_log $work/nginx-error.log;
events { worker_connections 1024; }
http { access_log off; sendfile on; tcp_nopush on;
  client_body_temp_path $work; proxy_temp_path $work; fastcgi_temp_path $work; uwsgi_temp_path $work; scgi_temp_path $work;
  server { listen 127.0.0.1:18081; location /storage/ { alias $work/content/; } location /stream/ { alias $work/content/videos/; } } }
CONF
server_cores="${SERVER_CORES:-0-3}"; client_cores="${CLIENT_CORES:-4-7}"
taskset -c "$server_cores" nginx -c "$work/nginx.conf" & ngx=$!
# SERVICE_DLL measures another build of the service (an older one, say) against the same nginx.
service="${SERVICE_DLL:-src/ContentServer/bin/Release/net10.0/ContentServer.dll}"
[ -n "${SERVICE_DLL:-}" ] || dotnet build src/ContentServer -c Release -v quiet -nologo >/dev/null
taskset -c "$server_cores" dotnet "$service" --content "$work/content" --urls http://127.0.0.1:18080 >/dev/null 2>&1 & svc=$!
for _ in $(seq 50); do curl -sf http://127.0.0.1:18080/ >/dev/null && curl -sf http://127.0.0.1:18081/storage/lexora/ui/marlune_english_ui.json >/dev/null && break; sleep 0.2; done

measure() { # url -> "requests/s p99-ms"
  taskset -c "$client_cores" wrk -t4 -c64 -d"${seconds}s" --latency "$1" | awk '/Requests\/sec/ {r=$2} / 99%/ {v=$2; if (v ~ /us$/) {sub(/us/,"",v); v/=1000} else if (v ~ /ms$/) {sub(/ms/,"",v)} else if (v ~ /s$/) {sub(/s/,"",v); v*=1000}; p=v} END {print r, p}'
}
# The service's own floor: its smallest answer, no file at all.
read -r floor _ < <(measure "http://127.0.0.1:18080/")
echo "service root answer (no file): $floor req/s"
for path in storage/lexora/ui/marlune_english_ui.json stream/clip.mp4; do
  measure "http://127.0.0.1:18080/$path" >/dev/null   # warm-up
  read -r ours ours_p99 < <(measure "http://127.0.0.1:18080/$path")
  read -r theirs theirs_p99 < <(measure "http://127.0.0.1:18081/$path")
  awk -v p="$path" -v a="$ours" -v b="$theirs" -v pa="$ours_p99" -v pb="$theirs_p99" 'BEGIN {
    printf "%-45s service %9.0f req/s p99 %7.2f ms | nginx %9.0f req/s p99 %7.2f ms | throughput %.2fx, p99 %.2fx\n", p, a, pa, b, pb, a/b, pa/pb }'
done
