#!/usr/bin/env bash
# Runs what compose.yaml describes without a container engine, on loopback: the service published and started as
# the Dockerfile's entry point starts it (dotnet Fistfall.Leaderboard.dll in the publish folder) with the compose
# file's environment, twice, on a throwaway PostgreSQL, behind nginx started on this file's nginx.conf with only
# the upstream addresses, the listen address and the log and pid paths changed. Then it sends 40 writes from one
# client through nginx and checks that 20 are taken, that no log holds the write code, and that the board answers.
# Needs the .NET SDK, PostgreSQL's initdb and pg_ctl, psql and nginx (Debian: postgresql, nginx-light).
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
work="$(mktemp -d /tmp/fistfall-deploy-check-XXXXXX)"
pg_port=58610 proxy_port=58600 board_ports=(58601 58602)
code="check-$(head -c 16 /dev/urandom | od -An -tx1 | tr -d ' \n')"
# A password with the characters a connection string would trip on, as an operator's may have.
password="check;=\"'$(head -c 8 /dev/urandom | od -An -tx1 | tr -d ' \n')"
pids=()
bin_of() { command -v "$1" || ls /usr/lib/postgresql/*/bin/"$1" 2>/dev/null | sort -V | tail -1; }
as_db() { if [ "$(id -u)" -eq 0 ]; then runuser -u postgres -- "$@"; else "$@"; fi; }
finish() {
  for pid in "${pids[@]}"; do kill -TERM "$pid" 2>/dev/null || true; done
  [ -f "$work/nginx.pid" ] && nginx -c "$work/nginx.conf" -p "$work/" -s quit 2>/dev/null || true
  [ -d "$work/pg" ] && as_db "$(bin_of pg_ctl)" -D "$work/pg" -m fast -w stop >/dev/null 2>&1 || true
  echo "logs kept in $work"
}
trap finish EXIT

echo "== publish"
dotnet publish "$root/src/Fistfall.Leaderboard/Fistfall.Leaderboard.csproj" -c Release -o "$work/app" -v q >/dev/null

echo "== PostgreSQL on 127.0.0.1:$pg_port"
echo "$password" > "$work/pw"
mkdir "$work/pg"
# initdb refuses root; as root the server runs as the postgres account, which must own its files.
if [ "$(id -u)" -eq 0 ]; then chown postgres "$work/pw" "$work/pg"; chmod 777 "$work"; fi
as_db "$(bin_of initdb)" -D "$work/pg" -U fistfall --pwfile="$work/pw" -A scram-sha-256 -E UTF8 --no-locale >/dev/null
as_db "$(bin_of pg_ctl)" -D "$work/pg" -l "$work/pg.log" -w \
  -o "-p $pg_port -c listen_addresses=127.0.0.1 -c unix_socket_directories=$work" start >/dev/null
PGPASSWORD="$password" psql -qh 127.0.0.1 -p "$pg_port" -U fistfall -d postgres -c "CREATE DATABASE fistfall"

echo "== two instances"
for n in 0 1; do
  # The compose file's environment; the image's own ASPNETCORE_HTTP_PORTS=8080 becomes one port per instance here.
  (cd "$work/app" && exec env -i PATH="$PATH" HOME="$HOME" DOTNET_ROOT="${DOTNET_ROOT:-}" \
    ASPNETCORE_HTTP_PORTS="${board_ports[$n]}" \
    ConnectionStrings__Sqlite="Data Source=/data/leaderboard.db" \
    ConnectionStrings__Postgres="Host=127.0.0.1;Port=$pg_port;Database=fistfall;Username=fistfall" PGPASSWORD="$password" \
    Leaderboard__WriteCode="$code" Leaderboard__TrustedProxies__0=127.0.0.1 \
    Logging__Console__FormatterName=json Logging__Console__FormatterOptions__UseUtcTimestamp=true \
    Logging__Console__FormatterOptions__TimestampFormat="yyyy-MM-ddTHH:mm:ss.fffZ" \
    dotnet Fistfall.Leaderboard.dll > "$work/board-$n.log" 2>&1) &
  pids+=($!)
done
for port in "${board_ports[@]}"; do
  for _ in $(seq 1 60); do curl -sf "http://127.0.0.1:$port/readyz" >/dev/null && break; sleep 0.5; done
  echo "instance on $port: $(curl -s "http://127.0.0.1:$port/readyz")"
done

echo "== nginx on 127.0.0.1:$proxy_port"
sed -e "s/server board-1:8080/server 127.0.0.1:${board_ports[0]}/; s/server board-2:8080/server 127.0.0.1:${board_ports[1]}/" \
    -e "s/listen 80;/listen 127.0.0.1:$proxy_port;/" \
    -e "s#access_log /dev/stdout board;#access_log $work/access.log board;#" \
    -e "s#error_log /dev/stderr crit;#error_log $work/error.log crit;\npid $work/nginx.pid;#" \
    "$here/nginx.conf" > "$work/nginx.conf"
nginx -c "$work/nginx.conf" -p "$work/"

echo "== 40 writes from one client through nginx (limit 20 a minute across both instances)"
# Budgets are per clock minute: start early in one, so that all 40 fall in it.
while [ "$(date +%-S)" -gt 45 ]; do sleep 1; done
taken=0
for i in $(seq 1 40); do
  status=$(curl -s -o /dev/null -w "%{http_code}" "http://127.0.0.1:$proxy_port/$code/add-pipe/racer%20$i/$((i * 7))")
  [ "$status" = 200 ] && taken=$((taken + 1))
done
echo "taken: $taken of 40"
echo "board: $(curl -s "http://127.0.0.1:$proxy_port/board" | head -3 | tr '\n' ' ')"
echo "served by: $(awk '{print $NF}' "$work/access.log" | sort | uniq -c | tr '\n' ' ')"
leaks=$(cat "$work"/access.log "$work"/error.log "$work"/board-*.log | grep -c "$code" || true)
echo "log lines holding the write code: $leaks"
[ "$taken" = 20 ] && [ "$leaks" = 0 ]
